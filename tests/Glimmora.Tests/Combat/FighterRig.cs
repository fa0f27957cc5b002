using System.Numerics;
using AI.Monsters;
using Character;
using Data;
using Debuffs;
using FX;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Content.Windows;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using UI.Battle;

namespace Glimmora.Tests.Combat;

/// <summary>
/// An open floor with the fight's managers (debuffs, effects, the monster manager for the cleared-room rule) and
/// fighters built from the real body template and kind records, and the floating texts of the in-run display.
/// </summary>
internal sealed class FighterRig : IDisposable
{
    public const string Hero = "Hero";
    public const string Fighter = "TestFighter";

    private readonly DynamicText floating;

    public FighterRig()
    {
        Host = new GameHost();
        GameDataLoader.LoadAll();
        var managers = new SceneObject("managers");
        Debuffs = managers.AddComponent<DebuffManager>();
        Effects = managers.AddComponent<FXManager>();
        Monsters = managers.AddComponent<MonsterManager>();
        var templates = Host.Engine.Service<TemplateRegistry>();
        FighterTemplates.RegisterAll(templates);
        HeroTemplates.RegisterAll(templates);
        EffectTemplates.RegisterAll(templates);
        BuildFloor();
        new SceneObject("camera").AddComponent<Camera>().Object.AddComponent<MainCameraContainer>();
        floating = BattleUIWindowLayout.FloatingTexts(new SceneObject("canvas").AddComponent<Canvas>().Transform);
        floating.Init();
        Host.Step();
    }

    public GameHost Host { get; }

    public DebuffManager Debuffs { get; }

    public FXManager Effects { get; }

    public MonsterManager Monsters { get; }

    /// <summary>The floating texts on screen, in the order they were spawned.</summary>
    public List<string> Texts =>
        [.. floating.Object.GetComponentsInChildren<Label>(includeInactive: true)
            .Where(label => label.Object.ActiveSelf && !ReferenceEquals(label, floating.textTemplate))
            .Select(label => label.Text)];

    /// <summary>A fighter of <paramref name="kind"/> at <paramref name="at"/>, its controller initialised.</summary>
    public T Spawn<T>(string kind, Vector3 at, CharacterControllerBase? controller = null) where T : CharacterBase, new()
    {
        var root = new SceneObject(kind);
        root.Transform.Position = at;
        controller ??= root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<T>(root.Transform, kind + " body", kind);
        controller.character = body;
        controller.Init();
        body.Warp(at);
        return body;
    }

    /// <summary>A whole test fighter from its template (body, skin and animator), initialised at <paramref name="at"/>.</summary>
    public MonsterCharacter FromTemplate(string kind, Vector3 at) => FighterTemplates.Spawn(Host.Engine.Service<TemplateRegistry>(), kind, at);

    public void Dispose()
    {
        Host.Dispose();
    }

    private static void BuildFloor()
    {
        var floor = new SceneObject("floor").AddComponent<NavSource>();
        floor.Size = new Vector2(40f, 40f);
        var surface = new SceneObject("surface").AddComponent<NavigationSurface>();
        surface.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        surface.Build();
    }
}
