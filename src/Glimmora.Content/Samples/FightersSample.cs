/*
 * Registers a scene whose Build assembles everything in one pass: camera rig and UI, floor,
 * managers, then the hero and two fighters. Nothing moves until FightersSampleDirector, attached
 * last, runs its Start, which initialises the hero and starts the routines that drive both sides.
 * The floor is built before any fighter is placed, so the navigation surface already exists when
 * they appear.
 */
using System.Numerics;
using Character;
using Character.Player;
using Debuffs;
using FX;
using Glimmora.Content.Scenes;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Windows;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Scenes;
using Nubrick.Helpers.CameraContainer;
using SchoolMagic;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the fighters, opened with <c>--sample fighters</c>: the hero and two test fighters in an
/// open room, hurting each other by contact and by the hero's attacks, with hit flashes, deaths and revivals, under
/// the in-run display: their health bars and floating numbers.
/// </summary>
public static class FightersSample
{
    public const string SceneName = "sample_fighters";
    /// <summary>
    /// Sets the width of the drawn floor, the navigation source and the surface together: 5.5 gives
    /// 11 units across, centred on x = 0.
    /// </summary>
    public const float RoomHalfWidth = 5.5f;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(0f, 0f, -1f);
        var camera = SceneKit.Camera("MainCamera", rig.Transform, depth: 0);
        // Orthographic size is half the view's height, so dividing by the aspect keeps the
        // half-width at 6 whatever the window's shape: half a unit of margin beyond each side of
        // the room. The 6 doesn't follow RoomHalfWidth.
        camera.OrthographicSize = 6f / camera.Aspect;
        camera.Object.AddComponent<MainCameraContainer>();
        SceneKit.UiCamera();
        var display = BattleUIWindowLayout.Build(SceneKit.Canvas("Canvas").Transform);
        display.Object.SetActive(true);
        display.Init();
        display.SI();
        BuildFloor();
        var managers = new SceneObject("Managers");
        managers.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.AddComponent<FXManager>());
        var templates = Engine.Current.Service<TemplateRegistry>();
        // Hero and fighters are created inside the initialiser, so the director already holds them
        // when it is attached and its Start can use them unchecked.
        var director = new FightersSampleDirector
        {
            hero = BuildHero(templates),
            fighters =
            [
                Spawn(templates, FighterTemplates.TestFighter, new Vector3(-3f, 0f, 3f)),
                Spawn(templates, FighterTemplates.TestBrute, new Vector3(3f, 0f, 3.5f)),
            ],
        };
        managers.AddComponent(director);
    }

    private static void BuildFloor()
    {
        var floor = new SceneObject("floor");
        var source = floor.AddComponent<NavSource>();
        source.Size = new Vector2(RoomHalfWidth * 2f, 14f);
        var look = new SceneObject("floor look", floor.Transform).AddComponent<ShapeRenderer>();
        (look.Shape, look.Size, look.Color, look.Facing, look.SortingOrder) =
            (ShapeKind.Rect, new Vector2(RoomHalfWidth * 2f, 14f), new Color(0.33f, 0.52f, 0.34f), RenderFacing.Ground, -10);
        // The surface's scale repeats the source's 11 by 14 extent; change both together, or the
        // walkable area and the visible floor drift apart.
        var surface = new SceneObject("surface").AddComponent<NavigationSurface>();
        surface.Transform.LocalScale = new Vector3(RoomHalfWidth * 2f, 1f, 14f);
        surface.Build();
    }

    /// <summary>
    /// Leaves the hero uninitialised: the director calls Init and then warps the body to the
    /// position set here. The skin hangs under the body's MainNode, so it moves with it.
    /// </summary>
    private static CharacterControllerBase BuildHero(TemplateRegistry templates)
    {
        var root = new SceneObject("Hero");
        root.Transform.Position = new Vector3(0f, 0f, -3f);
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<PlayerCharacter>(root.Transform, "PlayerCharacter", "Hero");
        var skin = templates.Instantiate(Data.GameDataContainer.Skins.PlayerSkins[MagicType.Fire], body.MainNode!.Transform);
        body.skin = skin.GetComponent<CharacterSkin>();
        controller.character = body;
        return controller;
    }

    /// <summary>
    /// The controller is taken as present; a template without one would only fail later, when the
    /// director starts its chase.
    /// </summary>
    private static CharacterControllerBase Spawn(TemplateRegistry templates, string kind, Vector3 at) =>
        FighterTemplates.Spawn(templates, kind, at).Controller!;
}
