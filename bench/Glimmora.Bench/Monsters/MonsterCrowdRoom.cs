/*
 * Builds a repeatable crowded fight on the given host and returns its monster manager. The room
 * comes first, then the managers and the hero; only after the managers are initialised is the hero
 * placed and are the monsters, bullets and effects added. One seeded random source feeds these
 * placements in turn, so adding or moving a draw shifts everything placed after it.
 */
using System.Numerics;
using AI.Monsters;
using Data;
using Game;
using Glimmora.Bench.Rooms;
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Weapon.Bullet;

namespace Glimmora.Bench.Monsters;

/// <summary>The monster crowd in a full chapter-1 room whose door is shut, so every bullet stays in it.</summary>
internal static class MonsterCrowdRoom
{
    public static MonsterManager Populate(GameHost host, int count)
    {
        GameDataLoader.LoadAll();
        GameContent.Register(host.Engine);
        CollisionMatrix.Configure(PhysicsWorld.Current.Matrix);
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        CloseDoor();
        var monsters = MonsterCrowd.Managers(new SceneObject("managers").Transform);
        var hero = MonsterCrowd.Hero(skin: null);
        ManagerBootOrder.InitPresent();
        var random = new System.Random(7);
        hero.Warp(Walkable(random));
        MonsterCrowd.Lasting(hero.attributes);
        // ToArray starts each spawn once; left lazy, every pass over the query would spawn the
        // crowd again.
        var spawns = Enumerable.Range(0, count).Select(i => MonsterCrowd.Spawn(monsters, i, Walkable(random))).ToArray();
        host.StepUntil(() => spawns.All(static s => s.IsCompleted), "the crowd to arrive", 5);
        // IsCompleted is also true for a failed spawn, so GetResult rethrows its error here
        // instead of letting a room short of monsters be measured.
        foreach (var spawn in spawns)
            spawn.GetAwaiter().GetResult();
        // The position is drawn first, then an angle from 0 up to a full turn.
        for (var i = 0; i < MonsterCrowd.Bullets; i++)
            MonsterCrowd.Bounce(BulletsManager.I!, Walkable(random) + new Vector3(0f, 0.6f, 0f), (float)random.NextDouble() * MathF.Tau);
        for (var i = 0; i < MonsterCrowd.Effects; i++)
            MonsterCrowd.Effect(i, Walkable(random));
        return monsters;
    }

    private static Vector3 Walkable(System.Random random) => MonsterCrowd.Walkable(random, FullRoom.Columns, FullRoom.Rows);

    private static void CloseDoor()
    {
        var door = new SceneObject("closed door") { Layer = PhysicsLayers.MapEdges };
        door.Transform.Position = new Vector3(FullRoom.Columns / 2f, 0f, 1.91f);
        door.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 1.41f);
    }
}
