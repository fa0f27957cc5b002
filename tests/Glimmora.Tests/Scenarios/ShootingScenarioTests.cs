using System.Numerics;
using AI.Monsters;
using Character;
using Character.Player;
using Debuffs;
using Glimmora.Platform.Physics;
using Glimmora.Tests.Support;
using SchoolMagic;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Tests.Scenarios;

/// <summary>The hero's school weapon in the first room of a real run: the shot flies, hits, burns, and goes back to its pool.</summary>
public sealed class ShootingScenarioTests : IDisposable
{
    private readonly MainSceneHost game;

    public ShootingScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_heros_fire_bolt_hits_a_monster_in_the_room_sets_it_burning_and_returns_to_its_pool()
    {
        var hero = game.StartRun();
        // This bolt is fired by hand: the hero's own attacks would add theirs.
        PlayerController.I!.AutoAttack = false;
        Assert.Equal(MagicType.Fire, MagicSchoolManager.Required.Get(hero.Weapon));

        var monster = Spawn(hero.Transform.Position + new Vector3(0f, 0f, 4f));
        var full = monster.attributes.curHp.Value;
        hero.Attack(new AttackData(4f, monster.Transform, 1));
        var bolt = Assert.Single(BulletsManager.I!.BulletsOnScene);
        Assert.Equal((BulletType.FireBullet, "Bullet_Team0"), (bolt.ID, PhysicsLayers.LayerToName(bolt.Object.Layer)));

        game.Host.StepUntil(() => monster.attributes.curHp.Value < full, "the bolt to hit", 120);
        Assert.True(full - monster.attributes.curHp.Value >= hero.attributes.baseAttackDamage.Value);
        Assert.Contains(DebuffManager.I!.CharacterDebuffs(monster), d => d is FireDebuff);
        game.Host.StepUntil(() => BulletsManager.I.BulletsOnScene.Count == 0, "the bolt to go back to its pool", 120);
        Assert.False(bolt.Object.ActiveSelf);
    }

    // A real monster kind, its behaviour not started, so it stands where the bolt will reach it.
    private MonsterCharacter Spawn(Vector3 at)
    {
        var spawn = MonsterManager.I!.SpawnAsync(MonsterType._3002_GreenSlime, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the monster to spawn", 120);
        var monster = (MonsterCharacter)spawn.Result!.character!;
        MonsterManager.I.UpdateIsAllMonstersKilled();
        return monster;
    }
}
