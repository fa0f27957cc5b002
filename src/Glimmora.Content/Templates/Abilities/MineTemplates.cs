using System.Numerics;
using Debuffs;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Abilities;

/// <summary>
/// The four mines by their resource paths: a disc flat on the floor in its kind's colour, a trigger on the mines'
/// layer (which meets monsters only) 1.5 units round that sets it off, and its blast and fizzle effects.
/// </summary>
public static class MineTemplates
{
    public const float TriggerRadius = 1.5f;
    public const float DiscSize = 0.9f;

    // Over the floor and traps, under fighters' shadows.
    private const int DiscOrder = 6;

    private static readonly (string Path, MineType Type, string Sprite, string Blast)[] Kinds =
    [
        (DebuffsDataContainer.Mine.FragPath, MineType.Frag, SpellSprites.FragMine, "mine_blast_frag"),
        (DebuffsDataContainer.Mine.FirePath, MineType.Fire, SpellSprites.FireMine, "mine_blast_fire"),
        (DebuffsDataContainer.Mine.FreezePath, MineType.Freeze, SpellSprites.FreezeMine, "mine_blast_freeze"),
        (DebuffsDataContainer.Mine.PoisonPath, MineType.Poison, SpellSprites.PoisonMine, "mine_blast_poison"),
    ];

    public static IEnumerable<string> Paths => Kinds.Select(static kind => kind.Path);

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var kind in Kinds)
            registry.Register(kind.Path, root => Build(root, kind.Type, kind.Sprite, kind.Blast));
    }

    private static void Build(SceneObject root, MineType type, string sprite, string blast)
    {
        root.Layer = PhysicsLayers.Mines;
        root.AddComponent(new MineObject
        {
            type = type,
            explosionFX = SpellEffectTemplates.Element(blast),
            endFX = SpellEffectTemplates.Element("mine_fizzle"),
        });
        var trigger = root.AddComponent<SphereCollider>();
        (trigger.IsTrigger, trigger.Radius, trigger.Center) = (true, TriggerRadius, new Vector3(0f, 0.3f, 0f));
        var disc = new SceneObject("disc", root.Transform).AddComponent<SpriteRenderer>();
        (disc.Sprite, disc.Size, disc.Facing, disc.SortingOrder) = (sprite, new Vector2(DiscSize), RenderFacing.Ground, DiscOrder);
        disc.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
    }
}
