using System.Numerics;
using Character;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// Whole fighters for developer rooms and tests, "Templates/Fighters/{kind}": the shared body, a plain controller
/// and a skin of the kind's look. The test kinds reuse the creature sprites in their own colours and sizes.
/// </summary>
public static class FighterTemplates
{
    public const string Prefix = "Templates/Fighters/";
    public const string TestFighter = "TestFighter";
    public const string TestBrute = "TestBrute";

    public static readonly IReadOnlyDictionary<string, FighterLook> Looks = new Dictionary<string, FighterLook>
    {
        [TestFighter] = new("red_slime", Color.White, 0.9f, Palette.Ruby),
        [TestBrute] = new("grey_golem", new Color(1f, 0.8f, 1f), 1.4f, Palette.Amethyst),
    };

    public static string Key(string kind) => Prefix + kind;

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (kind, look) in Looks)
            registry.Register(Key(kind), root => Build(root, kind, look));
    }

    /// <summary>A test fighter from its template, its controller initialised, standing at <paramref name="at"/>.</summary>
    public static MonsterCharacter Spawn(TemplateRegistry registry, string kind, Vector3 at)
    {
        var root = registry.Instantiate(Key(kind), at, Quaternion.Identity);
        var controller = root.GetComponent<CharacterControllerBase>()!;
        controller.Init();
        var fighter = (MonsterCharacter)controller.character!;
        fighter.Warp(at);
        return fighter;
    }

    private static void Build(SceneObject root, string kind, FighterLook look)
    {
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<MonsterCharacter>(root.Transform, kind, kind, look.Size);
        body.skin = FighterSkins.Build(new SceneObject("skin", body.MainNode!.Transform), look);
        controller.character = body;
    }
}
