using AI.Monsters;
using Bosses;
using Data;
using Game;
using Glimmora.Bench.Monsters;
using Glimmora.Bench.Rooms;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Physics;
using TileGrids.Grid;
using Weapon.Bullet;

namespace Glimmora.Bench.Bosses;

/// <summary>
/// The final fight of chapter 1 at its fullest: a chapter-1 room with the split skull's whole tree of 15 bosses out
/// and bouncing at once on the one boss bar, the hero in the room and 100 of its bullets ricocheting among them.
/// Nobody dies, so the fight stays the same for as long as the bench runs.
/// </summary>
internal static class SkullFight
{
    public const int Bullets = 100;

    public static BossFightBase Populate(GameHost host)
    {
        GameDataLoader.LoadAll();
        GameContent.Register(host.Engine);
        CollisionMatrix.Configure(PhysicsWorld.Current.Matrix);
        host.Engine.AddService<IRoom>(new TileRoom());
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        MonsterCrowd.CloseDoor();
        var monsters = MonsterCrowd.Managers();
        monsters.Object.AddComponent<BossFightController>();
        var hero = MonsterCrowd.Hero();
        ManagerBootOrder.InitPresent();
        var random = new System.Random(7);
        hero.Warp(MonsterCrowd.Walkable(random));
        MonsterCrowd.Lasting(hero.attributes);
        var fight = BossFightBuilder.Build(BossFightType._15002_GiantRedSkull)!;
        var added = BossFightController.Required.AddBossFightAsync(fight, FullRoom.Columns / 2, 6);
        host.StepUntil(() => added.IsCompleted, "the skull's tree to arrive", 60);
        added.GetAwaiter().GetResult();
        foreach (var boss in fight.Bosses)
            BringOut(boss, MonsterCrowd.Walkable(random));
        for (var i = 0; i < Bullets; i++)
            MonsterCrowd.Fire(BulletsManager.I!, MonsterCrowd.Walkable(random) + new System.Numerics.Vector3(0f, 0.6f, 0f), random);
        return fight;
    }

    private static void BringOut(AIBase boss, System.Numerics.Vector3 at)
    {
        MonsterCrowd.Lasting(boss.character!.attributes);
        boss.EnableCharacter();
        boss.character.Warp(at);
        boss.StartAI();
    }
}
