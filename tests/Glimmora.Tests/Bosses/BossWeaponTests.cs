/*
 * Spawns a boss through the shared scene, orders its attack types in turn and counts the bullets
 * present one step after each order. The expected counts and the bullet kind come from the case's
 * data, and xUnit builds a new instance, so a new scene, for each case.
 */
using AI.Monsters;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Tests.Bosses;

/// <summary>What each attack type of a boss's template weapon fires: one volley's bullets, by the weapon the boss carries.</summary>
public sealed class BossWeaponTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(MonsterType._5001_Boss_RoundFireDragon, new[] { 3, 1, 12, 7, 0 }, BulletType.RoundFireDragonBullet)]
    [InlineData(MonsterType._5002_Boss_GiantRedPlant, new[] { 3, 5, 0 }, BulletType.PlantsBullet)]
    [InlineData(MonsterType._5003_Boss_GiantBlueRockGolem, new[] { 5 }, BulletType.GolemBullet)]
    [InlineData(MonsterType._5005_Boss_GiantTreeStumpLv1, new[] { 8, 1, 1, 0 }, BulletType.TreeStumpBullet)]
    [InlineData(MonsterType._5018_BossSpiderLv1, new[] { 5 }, BulletType.OrbElemental)]
    [InlineData(MonsterType._3061_BossSpiderLv1onceSeparated, new[] { 3 }, BulletType.OrbElemental)]
    [InlineData(MonsterType._3062_SecondSeparationOfBossSpiderLv1, new[] { 1 }, BulletType.OrbElemental)]
    [InlineData(MonsterType._5004_Boss_SplitSkullLv1, new[] { 0 }, BulletType.FireBullet)]
    public void Each_attack_type_fires_its_volley(MonsterType kind, int[] bulletsByType, BulletType bullet)
    {
        var boss = scene.Spawn<AIBase>(kind, 5, 5).character!;
        var bullets = BulletsManager.I!.BulletsOnScene;
        for (var type = 1; type <= bulletsByType.Length; type++)
        {
            // Bullets left from the type before would be added to this one's count.
            BulletsManager.Required.Clear();
            boss.attributes.bulletsPerShot.Value = 1;
            boss.Attack(new AttackData(6f, scene.Hero.Transform, type));
            scene.Host.Step();
            // Types start at 1 and the array at 0: type 3 of the fire dragon reads index 2 and
            // expects 12. Where 0 is expected, the kind check below passes on an empty list.
            Assert.Equal(bulletsByType[type - 1], bullets.Count);
            Assert.All(bullets, b => Assert.Equal(bullet, b.ID));
        }
    }
}
