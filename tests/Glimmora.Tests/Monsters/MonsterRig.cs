using System.Numerics;
using AI.Monsters;
using Character.Player;
using Data;
using Debuffs;
using FX;
using Game;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Loot;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Tests.Support;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// An open floor with the fight's managers, the hero standing on it and the real monster templates: monsters are
/// spawned through the monster manager as rooms spawn them. Props can be put down before the floor is built.
/// </summary>
internal sealed class MonsterRig : IDisposable
{
    public const float FloorSize = 40f;

    private NavigationSurface? surface;

    public MonsterRig()
    {
        Host = new GameHost();
        GameDataLoader.LoadAll();
        var templates = Host.Engine.Service<TemplateRegistry>();
        EffectTemplates.RegisterAll(templates);
        BulletTemplates.RegisterAll(templates);
        LootTemplates.RegisterAll(templates);
        MonsterTemplates.RegisterAll(templates);
        var managers = new SceneObject("managers");
        managers.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.AddComponent<FXManager>());
        managers.AddComponent<BulletsManager>().templates = BulletTemplates.Objects(managers.Transform);
        Collector = managers.AddComponent<CollectorMain>();
        Collector.collectors = LootTemplates.Collectors(new SceneObject("loot").Transform);
        Monsters = managers.AddComponent<MonsterManager>();
        Monsters.templates = MonsterTemplates.Rows();
        var hero = new SceneObject("hero");
        Player = hero.AddComponent<PlayerController>();
        Player.character = FighterBodies.Build<PlayerCharacter>(hero.Transform, "hero body", "Hero");
        ManagerBootOrder.InitPresent();
    }

    public GameHost Host { get; }

    public MonsterManager Monsters { get; }

    public CollectorMain Collector { get; }

    public PlayerController Player { get; }

    public PlayerCharacter Hero => (PlayerCharacter)Player.character!;

    /// <summary>
    /// A prop blocking walking (and line of sight) over <paramref name="size"/> centred on <paramref name="at"/>, or a
    /// wall with <paramref name="layer"/> the room edges' layer; put before <see cref="Build"/>.
    /// </summary>
    public void Prop(Vector3 at, Vector2 size, int layer = PhysicsLayers.MapProps)
    {
        var prop = new SceneObject("prop") { Layer = layer };
        prop.Transform.Position = at;
        var source = prop.AddComponent<NavSource>();
        (source.Kind, source.Size) = (NavCellKind.Props, size);
        var box = prop.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(size.X, 1f, size.Y), new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>Builds the floor's navigation surface and puts the hero on it.</summary>
    public void Build(Vector3 heroAt)
    {
        var floor = new SceneObject("floor").AddComponent<NavSource>();
        floor.Size = new Vector2(FloorSize, FloorSize);
        surface = new SceneObject("surface").AddComponent<NavigationSurface>();
        surface.Transform.LocalScale = new Vector3(FloorSize, 1f, FloorSize);
        surface.Build();
        Hero.Warp(heroAt);
        Host.Step();
    }

    /// <summary>A monster of <paramref name="type"/> through the manager, facing +z, its behaviour started or not.</summary>
    public T Spawn<T>(MonsterType type, Vector3 at, bool start = true) where T : AIBase
    {
        var spawn = Monsters.SpawnAsync(type, at, start);
        Host.StepUntil(() => spawn.IsCompleted, "the monster to arrive", 5);
        return (T)Completed.Result(spawn)!;
    }

    public void Dispose() => Host.Dispose();
}
