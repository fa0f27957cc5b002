/*
 * Assembles the main game scene in code, in an order that matters. Collision rules and the window
 * and room services are set up first, then cameras, interface, room and run managers, so what is
 * created later can rely on them. The interface is built before the hero because the hero's
 * controller takes its joystick from the battle window. The camera rig instead gets a callback
 * that looks up the room and the battle window whenever it is called, so it can be built before
 * either exists.
 */
using System.Numerics;
using Abilities;
using AI.Monsters;
using AI.NPC;
using Audio;
using Bosses;
using Character.Player;
using Character.Summons;
using Debuffs;
using FX;
using SchoolMagic;
using Testing;
using Testing.RateUsAB;
using Game;
using Glimmora.Content.Sound;
using Glimmora.Content.Templates.Abilities;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Loot;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Npc;
using Glimmora.Content.Templates.Summons;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Content.Windows;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Input;
using Nubrick.Windows;
using TileGrids.Grid;
using UI.Battle;
using UI.Common;
using Utility.ItemCollector;
using Utility;
using Weapon.Bullet;

namespace Glimmora.Content.Scenes;

/// <summary>
/// "main_scene": cameras on the follow rig, the canvas with every window, the room, the run's managers and the
/// hero. The game manager comes last, so its boot runs after every other component has started.
/// </summary>
public static class MainScene
{
    public const string Name = "main_scene";

    public static void Build(Scene scene)
    {
        // Rewrites every layer pair of the current physics world, so it comes before any collider
        // of this scene is created.
        CollisionMatrix.Configure(PhysicsWorld.Current.Matrix);
        Engine.Current.AddService<IRunWindows>(new WindowsRunWindows());
        Engine.Current.AddService<IRoom>(new TileRoom());
        BuildCameras();
        SceneKit.UiCamera();
        var windows = BuildInterface();
        var managers = new SceneObject("Managers").Transform;
        RoomRig.Create(managers);
        BuildRunManagers(managers);
        // Single throws unless the layouts hold exactly one BattleUIWindow, so a missing or
        // doubled battle window stops the build here.
        BuildHero(windows.OfType<BattleUIWindow>().Single().joystick);
        new SceneObject("GameManager", managers).AddComponent<GameManager>();
    }

    private static void BuildCameras()
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(5.5f, 0f, 0f);
        // The camera sits 14 up and 14 back from the rig, pitched down 45 degrees, so its view
        // centre meets the ground exactly at the rig's position; moving the rig moves that point.
        // Its depth of 0 is below the UI camera's 10.
        var camera = SceneKit.Camera("MainCamera", rig.Transform, depth: 0);
        camera.Object.AddComponent<MainCameraContainer>();
        // The mover is filled in before it is attached, so it never runs with unset fields.
        // Framing and Sight are passed as methods, not as values worked out now.
        rig.AddComponent(new CameraMover
        {
            // The view centre lies ahead of the hero, towards the door, so the room ahead shows more than what lies behind.
            offset = new Vector3(0f, 0f, 4f),
            speed = 4f,
            cam = camera,
            duration = 0.25f,
            strength = new Vector3(2f, 2f, 0f),
            vibrato = 12,
            randomness = 90f,
            zoomDuration = 1.2f,
            zoomDelay = 0.3f,
            zoomFactor = 1.3f,
            zoomEase = Ease.InOutQuad,
            Framing = RoomFraming,
            Sight = FightSight.Spans,
        });
    }

    // The room's walkable rows, kept between the display's bars and the stick; with them the top wall, which holds the
    // door the hero leaves by and into which a boss in the first row stands tall.
    private static (float, float, float, float)? RoomFraming()
    {
        // Gives null as long as either the map with its walkable depth or the battle window is
        // absent, so the caller must accept having no framing yet.
        if (MapController.I?.WalkableDepth is not { } room || BattleUIWindow.I is not { } display)
            return null;
        var (bottom, top) = display.FightBand();
        // The order is room top, room bottom, band bottom, band top: the second pair runs the
        // other way from the first. All four are plain floats, so the compiler would not notice a
        // swap. Adding one row depth to the top takes in the wall row.
        return (room.Top + MapController.RowDepth, room.Bottom, bottom, top);
    }

    private static WindowView[] BuildInterface()
    {
        var root = SceneKit.Canvas("Canvas");
        // The canvas group is created while the initialiser runs, so it is already on the root
        // when UIInput is attached.
        root.Object.AddComponent(new UIInput { cg = root.Object.AddComponent<CanvasGroup>() });
        // Two different types share this name in separate namespaces, hence the full names; the
        // root carries both.
        root.Object.AddComponent<Nubrick.Input.EventSystemContainer>();
        root.Object.AddComponent<Nubrick.SInput.EventSystemContainer>();
        var windows = root.Object.AddComponent<WindowsManager>();
        // The developer panel is built only if a DeveloperLaunch service was registered before
        // this scene; TryService gives null otherwise. The manager and the caller share the
        // resulting array.
        windows.windows = WindowLayouts.BuildAll(root.Transform, developerPanel: Engine.Current.TryService<DeveloperLaunch>() is not null);
        return windows.windows;
    }

    private static void BuildRunManagers(Transform managers)
    {
        var audio = new AudioManager();
        // Tracks are configured before the component joins the scene, so they are there from its
        // first callback.
        GameAudioTracks.Configure(audio);
        new SceneObject("AudioManager", managers).AddComponent(audio);
        // Loot gets a root object of its own, as monsters, summons and NPCs do below, which keeps
        // spawned things apart from the managers and from the bullet, summon and NPC templates
        // built under them.
        var loot = new SceneObject("Loot").Transform;
        new SceneObject("CollectorMain", managers).AddComponent(new CollectorMain { collectors = LootTemplates.Collectors(loot) });
        var run = new SceneObject("Run", managers);
        run.AddComponent<DebuffManager>();
        EffectTemplates.Fill(run.AddComponent<FXManager>());
        AbilityAssets.Fill(run.AddComponent<AbilitiesManager>());
        run.AddComponent<MagicSchoolManager>().weapons = GameWeapons.Schools();
        run.AddComponent<BulletsManager>().templates = BulletTemplates.Objects(managers);
        run.AddComponent<BossFightController>();
        var monsters = run.AddComponent<MonsterManager>();
        (monsters.templates, monsters.parent) = (MonsterTemplates.Rows(), new SceneObject("Monsters").Transform);
        var summons = run.AddComponent<SummonsManager>();
        (summons.templates, summons.parent) = (SummonTemplates.Objects(managers), new SceneObject("Summons").Transform);
        var npcs = run.AddComponent<NPCManager>();
        (npcs.parent, npcs.checkQueueInterval, npcs.npcTemplates) = (new SceneObject("Npc").Transform, 0.5f, NpcTemplates.Objects(managers));
        run.AddComponent<ChapterManager>();
        run.AddComponent(new TestingManager { rateUsABType = RateUsABType.After5Map });
        run.AddComponent<LoadingTimeDebugger>();
        run.AddComponent<Services.Analytics.SocialAnalyticsEvents>();
        var inspector = run.AddComponent<DInspector>();
        // Keys and values are parallel lists: each flag belongs to the key at the same index, so
        // add or remove them in pairs. OnAfterLoad is called by hand, and only after both are
        // filled.
        inspector.Keys.keyData = ["m_map", "m_monster", "m_summon"];
        inspector.Keys.valueData = [false, false, false];
        inspector.Keys.OnAfterLoad();
    }

    /// <summary>
    /// The controller sits on the root and the body is built beneath it, linked through the
    /// character field. The joystick may be null and is passed on as it is.
    /// </summary>
    private static void BuildHero(Joystick? joystick)
    {
        var hero = new SceneObject("Hero");
        var controller = hero.AddComponent<PlayerController>();
        controller.character = FighterBodies.Build<PlayerCharacter>(hero.Transform, "PlayerCharacter", "Hero");
        controller.joystick = joystick;
        // A running hero looks for a new target a few times a second, not every frame.
        controller.findTargetDelay = 0.15f;
    }
}
