using System.Numerics;
using Character;
using Glimmora.Bench.Rooms;
using Glimmora.Content;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Weapon.Bullet;

namespace Glimmora.Bench.Bullets;

/// <summary>
/// A full chapter-1 room, its door shut, with 30 monsters standing in it and <c>count</c> hero bullets in flight that
/// bounce off walls and props and pass through monsters for good, so every step moves and tests the same crowd.
/// </summary>
internal static class BulletRoom
{
    public const int Monsters = 30;

    public static BulletsManager Populate(GameHost host, int count)
    {
        GameContent.Register(host.Engine);
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        CloseDoor();
        var random = new System.Random(5);
        for (var i = 0; i < Monsters; i++)
            Monster(i, Inside(random));
        var manager = new SceneObject("BulletsManager").AddComponent<BulletsManager>();
        manager.templates = BulletTemplates.Objects(manager.Transform);
        manager.Init();
        for (var i = 0; i < count; i++)
            Fire(manager, Inside(random), random);
        // The laws read game time: one frame puts their launch behind them, so every later step moves them.
        host.Step();
        return manager;
    }

    // The top wall leaves the door's gap open; shut, the room keeps every bullet in it for as long as it runs.
    private static void CloseDoor()
    {
        var door = new SceneObject("closed door") { Layer = PhysicsLayers.MapEdges };
        door.Transform.Position = new Vector3(FullRoom.Columns / 2f, 0f, 1.91f);
        door.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 1.41f);
    }

    private static void Monster(int i, Vector3 at)
    {
        var body = new SceneObject($"monster {i}") { Layer = PhysicsLayers.CharacterTeam1 };
        body.Transform.Position = at;
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (0.35f, 1.2f, new Vector3(0f, 0.6f, 0f));
        var monster = new CharacterBase();
        var a = monster.attributes;
        (a.team.defaultValue, a.baseHp.defaultValue, a.maxHp.defaultValue, a.curHp.defaultValue) = (1, 1_000_000, 1_000_000, 1_000_000);
        // Hits land once and are then dropped by the step gate: the bench measures flight and tests, not damage.
        a.takeDamageStep.defaultValue = 1e9f;
        body.AddComponent(monster);
        monster.Init();
    }

    private static void Fire(BulletsManager manager, Vector3 from, System.Random random) =>
        Glimmora.Content.Samples.MonsterCrowd.Bounce(manager, from, (float)random.NextDouble() * MathF.Tau);

    // Between the walls: the bottom wall's face lies a row and a half below the last row's centre.
    private static Vector3 Inside(System.Random random) =>
        new(0.5f + (float)random.NextDouble() * (FullRoom.Columns - 1), 0.6f, -0.5f - (float)random.NextDouble() * (FullRoom.Rows - 2) * 1.41f);
}
