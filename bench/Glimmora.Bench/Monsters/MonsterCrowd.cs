using System.Numerics;
using AI.Monsters;
using Character.Player;
using Data;
using Debuffs;
using FX;
using Game;
using Glimmora.Bench.Rooms;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Loot;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Utility.ItemCollector;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Bench.Monsters;

/// <summary>
/// A full chapter-1 room, its door shut, holding the hero and <c>count</c> real monsters of mixed kinds from their
/// templates, chasing the hero and shooting at it; 500 bullets bouncing about the room for good and 20 looping
/// effects. Nobody dies: every fighter has hit points that last and takes a hit only once.
/// </summary>
internal static class MonsterCrowd
{
    public const int Bullets = 500;
    public const int Effects = 20;

    // Chasers and shooters in turn: skull, wolf, tornado mage, golem, broadsword, plant, living bomb, bat, slime.
    private static readonly MonsterType[] Mix =
    [
        MonsterType._3011_WhiteSkull, MonsterType._3014_WolfDogLv1, MonsterType._3081_TornadoMageLv1, MonsterType._3006_RedRockGolem,
        MonsterType._3027_Broadsword, MonsterType._3003_PurplePlantWithGreenVines, MonsterType._3005_WhiteLivingBombLv1,
        MonsterType._3001_GreenWingedBat, MonsterType._3002_GreenSlime,
    ];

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
        for (var i = 0; i < count; i++)
            Spawn(host, monsters, Mix[i % Mix.Length], Walkable(random), behave);
        for (var i = 0; i < bullets; i++)
            Fire(BulletsManager.I!, Walkable(random) + new Vector3(0f, 0.6f, 0f), random);
        for (var i = 0; i < effects; i++)
            Effect(i, Walkable(random));
        return monsters;
    }

    internal static MonsterManager Managers()
    {
        var managers = new SceneObject("managers");
        managers.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.AddComponent<FXManager>());
        managers.AddComponent<BulletsManager>().templates = BulletTemplates.Objects(managers.Transform);
        managers.AddComponent<CollectorMain>().collectors = LootTemplates.Collectors(new SceneObject("loot").Transform);
        var monsters = managers.AddComponent<MonsterManager>();
        monsters.templates = MonsterTemplates.Rows();
        return monsters;
    }

    internal static PlayerCharacter Hero()
    {
        var player = new SceneObject("hero").AddComponent<PlayerController>();
        var body = FighterBodies.Build<PlayerCharacter>(player.Transform, "hero body", "Hero");
        player.character = body;
        return body;
    }

    private static void Spawn(GameHost host, MonsterManager monsters, MonsterType kind, Vector3 at, bool behave)
    {
        var spawn = monsters.SpawnAsync(kind, at, autoStart: behave);
        host.StepUntil(() => spawn.IsCompleted, "a monster to arrive", 5);
        Lasting(spawn.Result!.character!.attributes);
    }

    // Hit points that last and a hit taken only once, so the crowd stays the same for as long as the bench runs.
    internal static void Lasting(Character.Attributes.AttributesContainer a)
    {
        a.maxHp.Value = 1_000_000;
        a.curHp.Value = 1_000_000;
        a.takeDamageStep.Value = 1e9f;
    }

    internal static void CloseDoor()
    {
        var door = new SceneObject("closed door") { Layer = PhysicsLayers.MapEdges };
        door.Transform.Position = new Vector3(FullRoom.Columns / 2f, 0f, 1.91f);
        door.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 1.41f);
    }

    internal static void Fire(BulletsManager manager, Vector3 from, System.Random random)
    {
        var bullet = manager.Get(BulletType.FireBullet).Reset();
        bullet.Data = new BulletData
        {
            Physics = new LinearPhysicsData().BuildPhysics(),
            Speed = 12f,
            Damage = 10,
            CharacterFactor = 1f,
            RicochetForWallsCount = int.MaxValue,
            RicochetForEnemiesCount = int.MaxValue,
        };
        var angle = (float)random.NextDouble() * MathF.Tau;
        manager.Launch(bullet, from, from + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), null, null);
    }

    private static void Effect(int i, Vector3 at)
    {
        var o = new SceneObject($"effect {i}");
        o.Transform.Position = at;
        var effect = o.AddComponent<ParticleSystem>();
        (effect.Loop, effect.StartLifetime, effect.EmissionRate) = (true, 0.8f, 30f);
    }

    /// <summary>A random point of the room's floor that a fighter can stand on.</summary>
    internal static Vector3 Walkable(System.Random random)
    {
        while (true)
        {
            var p = new Vector3(0.5f + (float)random.NextDouble() * (FullRoom.Columns - 1), 0f, -0.5f - (float)random.NextDouble() * (FullRoom.Rows - 2) * 1.41f);
            if (NavigationWorld.Current.SamplePosition(p, 0.5f, NavAreas.AllAreas, out var hit))
                return hit.Position;
        }
    }
}
