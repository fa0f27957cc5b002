/*
 * Checks how DamageCalculator.ApplyTo turns a bullet's data into lost hit points and a knock-back.
 * Each test fires a bullet to give it a direction and then calls ApplyTo itself without stepping
 * the host, so no flight or ray contact takes part. A real MonsterCharacter shows the final loss,
 * while Spy shows which calls reach a target.
 */
using System.Numerics;
using Character;
using Weapon.Bullet;
using Weapon.Damage;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>A bullet's hit: its target factor, then its critical factor, each truncated, and the knock-back along its flight.</summary>
public sealed class BulletDamageTests : IDisposable
{
    private readonly BulletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(10, 0.99f, 2f, false, false, 9)]
    [InlineData(10, 0.99f, 2f, true, false, 20)]
    [InlineData(10, 1f, 1f, false, true, 15)]
    [InlineData(7, 0.5f, 1f, false, true, 4)]
    public void The_damage_takes_the_target_factor_then_the_critical_factor_truncating_each(
        int damage, float characterFactor, float bossFactor, bool boss, bool crit, int dealt)
    {
        var target = range.Fighter<MonsterCharacter>(1, new Vector3(20f, 0f, 20f));
        // A boss takes the boss factor in place of the character factor: 10 x 2 = 20, with the
        // 0.99 left out.
        target.isBoss = boss;
        var bullet = Bullet(data => (data.Damage, data.CharacterFactor, data.BossFactor, data.IsCrit, data.CritFactor) = (damage, characterFactor, bossFactor, crit, 1.5f));
        DamageCalculator.ApplyTo(target, bullet);
        Assert.Equal(1000 - dealt, BulletRange.Hp(target));
    }

    [Fact]
    public void A_critical_bullet_knocks_back_by_its_ratio_times_its_critical_factor_along_its_flight()
    {
        var target = new Spy();
        var bullet = Bullet(data => (data.Damage, data.CharacterFactor, data.IsCrit, data.CritFactor, data.BackRatio) = (10, 1f, true, 1.5f, 2f));
        DamageCalculator.ApplyTo(target, bullet);
        // The push is 2 x 1.5 = 3 along the flight direction +z.
        Assert.Equal([new Vector3(0f, 0f, 3f)], target.Backs);
    }

    [Fact]
    public void The_knock_back_lands_even_when_the_hit_is_dropped()
    {
        // A step of 10 s counted from time 0 keeps the target immune, as the host's clock has not
        // advanced.
        var target = new Spy { TakeDamageStep = 10f, LastTakeDamageTime = 0f };
        var bullet = Bullet(data => (data.Damage, data.CharacterFactor, data.BackRatio) = (10, 1f, 1f));
        DamageCalculator.ApplyTo(target, bullet);
        // Spy records each call to TakeDamage, so an empty list means the hit was dropped before
        // that call.
        Assert.Empty(target.Hits);
        Assert.Equal([Vector3.UnitZ], target.Backs);
    }

    private BulletBase Bullet(Action<BulletData> shape) => range.Fire(Vector3.Zero, Vector3.UnitZ, shape);

    /// <summary>A damageable that only records what reached it.</summary>
    private sealed class Spy : IDamageable
    {
        public float TakeDamageStep { get; init; }

        /// <summary>
        /// Negative infinity puts the last hit infinitely long ago, so a hit is accepted unless a
        /// test sets another time.
        /// </summary>
        public float LastTakeDamageTime { get; set; } = float.NegativeInfinity;

        public Action<int, bool> OnDamageTaken { get; set; } = static (_, _) => { };

        public List<(int, bool)> Hits { get; } = [];

        public List<Vector3> Backs { get; } = [];

        public bool TakeDamage(int damage, bool isCrit, DamageType type)
        {
            Hits.Add((damage, isCrit));
            return true;
        }

        public void ApplyBack(Vector3 back) => Backs.Add(back);
    }
}
