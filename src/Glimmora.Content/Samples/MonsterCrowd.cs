using TileGrids.Grid;
using System.Numerics;
using AI.Monsters;
using Character.Attributes;
using Character.Player;
using Debuffs;
using FX;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Loot;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Utility.ItemCollector;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Content.Samples;

/// <summary>
/// A crowded fight in a built room, for the monsters sample and the bench: the fight's managers, the hero, real
/// monsters of mixed kinds chasing and shooting, bullets bouncing about the room for good and looping effects.
/// Nobody dies: every fighter has hit points that last and takes a hit only once.
/// </summary>
public static class MonsterCrowd
{
    public const int Bullets = 500;
    public const int Effects = 20;

    /// <summary>Chasers and shooters in turn: skull, wolf, tornado mage, golem, broadsword, plant, living bomb, bat, slime.</summary>
    public static readonly MonsterType[] Mix =
    [
        MonsterType._3011_WhiteSkull, MonsterType._3014_WolfDogLv1, MonsterType._3081_TornadoMageLv1, MonsterType._3006_RedRockGolem,
        MonsterType._3027_Broadsword, MonsterType._3003_PurplePlantWithGreenVines, MonsterType._3005_WhiteLivingBombLv1,
        MonsterType._3001_GreenWingedBat, MonsterType._3002_GreenSlime,
    ];

    /// <summary>The debuff, effect, bullet, loot and monster managers under <paramref name="parent"/>, not yet initialised.</summary>
    public static MonsterManager Managers(Transform parent)
    {
        var managers = parent.Object;
        managers.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.AddComponent<FXManager>());
        managers.AddComponent<BulletsManager>().templates = BulletTemplates.Objects(parent);
        managers.AddComponent<CollectorMain>().collectors = LootTemplates.Collectors(new SceneObject("loot").Transform);
        var monsters = managers.AddComponent<MonsterManager>();
        monsters.templates = MonsterTemplates.Rows();
        return monsters;
    }

    /// <summary>The hero's controller and body, with the look of <paramref name="skin"/> when given.</summary>
    public static PlayerCharacter Hero(string? skin)
    {
        var player = new SceneObject("hero").AddComponent<PlayerController>();
        var body = FighterBodies.Build<PlayerCharacter>(player.Transform, "hero body", "Hero");
        player.character = body;
        if (skin is not null)
            body.skin = Engine.Current.Service<TemplateRegistry>().Instantiate(skin, body.MainNode!.Transform).GetComponent<Character.CharacterSkin>();
        return body;
    }

    /// <summary>Hit points that last and a hit taken only once, so the crowd stays the same for as long as it runs.</summary>
    public static void Lasting(AttributesContainer a)
    {
        a.maxHp.Value = 1_000_000;
        a.curHp.Value = 1_000_000;
        a.takeDamageStep.Value = 1e9f;
    }

    /// <summary>A monster of <paramref name="kind"/> at <paramref name="at"/>, its behaviour started when it is to <paramref name="behave"/>, its hit points lasting.</summary>
    public static async Task<AIBase?> Spawn(MonsterManager monsters, MonsterType kind, Vector3 at, bool behave = true)
    {
        var monster = await monsters.SpawnAsync(kind, at, autoStart: behave);
        if (monster?.character is { } body)
            Lasting(body.attributes);
        return monster;
    }

    /// <summary>A bullet of the hero's side that bounces off walls, props and monsters for as long as the room stands.</summary>
    public static void Bounce(BulletsManager manager, Vector3 from, float angle)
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
        manager.Launch(bullet, from, from + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), null, null);
    }

    public static void Effect(int i, Vector3 at)
    {
        var o = new SceneObject($"effect {i}");
        o.Transform.Position = at;
        var effect = o.AddComponent<ParticleSystem>();
        (effect.Loop, effect.StartLifetime, effect.EmissionRate) = (true, 0.8f, 30f);
    }

    /// <summary>A random point of the navigation surface inside a room of <paramref name="columns"/> x <paramref name="rows"/> cells.</summary>
    public static Vector3 Walkable(System.Random random, int columns, int rows)
    {
        while (true)
        {
            var p = new Vector3(0.5f + (float)random.NextDouble() * (columns - 1), 0f, -0.5f - (float)random.NextDouble() * (rows - 2) * MapController.RowDepth);
            if (NavigationWorld.Current.SamplePosition(p, 0.5f, NavAreas.AllAreas, out var hit))
                return hit.Position;
        }
    }
}
