using System.Numerics;
using AI.Monsters;
using Character.Player;
using Data;
using Game;
using Glimmora.Bench.Rooms;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Weapon.Bullet;
using Sample = Glimmora.Content.Samples.MonsterCrowd;

namespace Glimmora.Bench.Monsters;

/// <summary>
/// The monster crowd of the monsters sample in a full chapter-1 room whose door is shut, so every bullet stays in
/// it: the hero and <c>count</c> real monsters of mixed kinds chasing and shooting, 500 bullets bouncing about and
/// 20 looping effects. Nobody dies. Other benches take its room, managers and hero.
/// </summary>
internal static class MonsterCrowd
{
    public const int Bullets = Sample.Bullets;
    public const int Effects = Sample.Effects;

    /// <summary>
    /// The room with <paramref name="count"/> monsters (standing where they arrive unless they <paramref name="behave"/>),
    /// <paramref name="bullets"/> bouncing bullets and <paramref name="effects"/> looping effects.
    /// </summary>
    public static MonsterManager Populate(GameHost host, int count, int bullets = Bullets, int effects = Effects, bool behave = true)
    {
        GameDataLoader.LoadAll();
        GameContent.Register(host.Engine);
        CollisionMatrix.Configure(PhysicsWorld.Current.Matrix);
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        CloseDoor();
        var monsters = Managers();
        var random = new System.Random(7);
        var hero = Hero();
        ManagerBootOrder.InitPresent();
        hero.Warp(Walkable(random));
        Lasting(hero.attributes);
        var spawns = Enumerable.Range(0, count).Select(i => Sample.Spawn(monsters, Sample.Mix[i % Sample.Mix.Length], Walkable(random), behave)).ToArray();
        host.StepUntil(() => spawns.All(static s => s.IsCompleted), "the crowd to arrive", 5);
        foreach (var spawn in spawns)
            spawn.GetAwaiter().GetResult();
        for (var i = 0; i < bullets; i++)
            Fire(BulletsManager.I!, Walkable(random) + new Vector3(0f, 0.6f, 0f), random);
        for (var i = 0; i < effects; i++)
            Sample.Effect(i, Walkable(random));
        return monsters;
    }

    internal static MonsterManager Managers() => Sample.Managers(new SceneObject("managers").Transform);

    internal static PlayerCharacter Hero() => Sample.Hero(skin: null);

    internal static void Lasting(Character.Attributes.AttributesContainer a) => Sample.Lasting(a);

    internal static void CloseDoor()
    {
        var door = new SceneObject("closed door") { Layer = PhysicsLayers.MapEdges };
        door.Transform.Position = new Vector3(FullRoom.Columns / 2f, 0f, 1.91f);
        door.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 1.41f);
    }

    internal static void Fire(BulletsManager manager, Vector3 from, System.Random random) =>
        Sample.Bounce(manager, from, (float)random.NextDouble() * MathF.Tau);

    /// <summary>A random point of the room's floor that a fighter can stand on.</summary>
    internal static Vector3 Walkable(System.Random random) => Sample.Walkable(random, FullRoom.Columns, FullRoom.Rows);
}
