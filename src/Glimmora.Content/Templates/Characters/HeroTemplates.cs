using System.Numerics;
using Data;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Magic;

namespace Glimmora.Content.Templates.Characters;

/// <summary>The hero's look per magic school: a standing figure over a ground shadow.</summary>
public static class HeroTemplates
{
    private static readonly (MagicType School, string Sprite)[] Skins =
    [
        (MagicType.Fire, "hero_fire"),
        (MagicType.Water, "hero_water"),
        (MagicType.Earth, "hero_earth"),
    ];

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (school, sprite) in Skins)
            registry.Register(GameDataContainer.Skins.PlayerSkins[school], root => BuildSkin(root, sprite));
    }

    private static void BuildSkin(SceneObject root, string sprite)
    {
        var shadow = new SceneObject("shadow", root.Transform).AddComponent<SpriteRenderer>();
        (shadow.Sprite, shadow.Facing, shadow.Size, shadow.SortingOrder) = ("character_shadow", RenderFacing.Ground, new Vector2(0.8f, 0.5f), -1);
        var body = new SceneObject("body", root.Transform).AddComponent<SpriteRenderer>();
        body.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        (body.Sprite, body.Size) = (sprite, new Vector2(1f, 1.1f));
    }
}
