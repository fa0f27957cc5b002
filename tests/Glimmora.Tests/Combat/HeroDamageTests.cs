/*
 * Hits a bare hero body with chosen amounts and kinds of damage and checks what is left: hit
 * points, lives, the last chance, the floating texts and the chapter's damage count. The blocks
 * and the random draw are fixed before each hit they matter to, so the results are exact numbers.
 * The chapter data lives in a static container that outlasts the rig, which is why Dispose clears
 * it.
 */
using System.Numerics;
using Character;
using Character.Player;
using Data;
using Data.Stage;
using Debuffs;
using Glimmora.Platform.Random;

namespace Glimmora.Tests.Combat;

/// <summary>The hero's damage rule: invulnerability, the last chance, the blocks by kind of hit, the run's count.</summary>
public sealed class HeroDamageTests : IDisposable
{
    private readonly FighterRig rig = new();
    private readonly PlayerCharacter hero;

    public HeroDamageTests()
    {
        hero = rig.Spawn<PlayerCharacter>(FighterRig.Hero, Vector3.Zero);
        hero.attributes.lives.Value = 5;
    }

    public void Dispose()
    {
        GameDataContainer.Chapter.CurrentChapterData = null;
        rig.Dispose();
    }

    /// <summary>Seeds the global random so that the next draw is above the threshold (lucky) or not.</summary>
    private static void NextDraw(bool lucky)
    {
        // Tries seeds from 1 upwards until the first draw falls on the wanted side. That test uses
        // up the draw, so the same seed is set again and the code under test receives the very
        // value that was checked.
        for (var seed = 1; ; seed++)
        {
            GlobalRandom.Seed(seed);
            if (GlobalRandom.Value > PlayerCharacter.LastChanceThreshold == lucky)
            {
                GlobalRandom.Seed(seed);
                return;
            }
        }
    }

    private static void Beginner(bool beginner) => GameDataContainer.Global.Score.Map.Value = beginner ? 1 : 10;

    /// <summary>
    /// With 10 hit points, a hit of 25 and a block of 3, a granted chance gives 10 / 2 - 3 = 2.
    /// Without it the hit does 25 - 3 = 22, a life is lost and the chance remains unspent.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 22)]
    public void A_killing_blow_halves_the_hit_points_once_when_lucky_or_for_a_beginner_then_the_block_applies(bool lucky, bool beginner, int taken)
    {
        Beginner(beginner);
        hero.attributes.baseBulletDamageBlock.Value = 3;
        hero.attributes.curHp.Value = 10;
        var lives = hero.attributes.lives.Value;
        var took = -1;
        hero.OnDamageTaken = (damage, _) => took = damage;
        NextDraw(lucky);

        hero.TakeDamage(25, false, DamageType.Default);

        Assert.Equal(taken, took);
        Assert.Equal(taken == 22, hero.hasLastChance);
        Assert.Equal(taken == 22 ? lives - 1 : lives, hero.attributes.lives.Value);
    }

    [Fact]
    public void With_one_hit_point_a_lucky_killing_blow_takes_nothing_and_shows_minus_zero_and_the_chance_is_spent()
    {
        Beginner(true);
        hero.attributes.curHp.Value = 1;
        hero.TakeDamage(500, false, DamageType.Default);
        // Half of a single hit point rounds down to 0, so nothing is lost, yet the hit still shows
        // its text.
        Assert.Equal(1, hero.attributes.curHp.Value);
        Assert.Equal(["-0"], rig.Texts);
        Assert.False(hero.hasLastChance);
        hero.ResetToDefault();
        Assert.True(hero.hasLastChance);
    }

    /// <summary>
    /// Contact does 20 - 5 = 15 and a bullet 20 - 8 = 12. Where the block exceeds the damage, as in
    /// 3 - 5, the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Spikes, 20, 20)]
    [InlineData(DamageType.Timbers, 20, 20)]
    [InlineData(DamageType.Collision, 20, 15)]
    [InlineData(DamageType.Default, 20, 12)]
    [InlineData(DamageType.Fire, 20, 12)]
    [InlineData(DamageType.Collision, 3, 0)]
    [InlineData(DamageType.Default, 5, 0)]
    public void Traps_are_never_blocked_contact_uses_its_block_the_rest_the_bullet_block_never_healing(DamageType type, int damage, int taken)
    {
        hero.attributes.baseCollisionDamageBlock.Value = 5;
        hero.attributes.baseBulletDamageBlock.Value = 8;
        var hp = hero.attributes.curHp.Value;
        hero.TakeDamage(damage, false, type);
        Assert.Equal(hp - taken, hero.attributes.curHp.Value);
        Assert.Equal([DamageTexts.Minus(taken)], rig.Texts);
    }

    [Fact]
    public void The_runs_damage_count_grows_with_each_hit_and_a_room_without_a_run_counts_nothing()
    {
        hero.TakeDamage(40, false, DamageType.Default);
        // The first hit landed before this plan existed, so only the second hit's 40 may appear in
        // its count.
        var plan = new ChapterData();
        GameDataContainer.Chapter.CurrentChapterData = plan;
        hero.TakeDamage(40, false, DamageType.Collision);
        Assert.Equal(40, plan.IncomeDamage);
    }

    [Fact]
    public void Under_invulnerability_the_hero_shows_nothing_and_counts_nothing()
    {
        var plan = new ChapterData();
        GameDataContainer.Chapter.CurrentChapterData = plan;
        // Evasion is made certain as well, so the empty list of texts also rules out one for a
        // dodge.
        hero.attributes.baseEvasionChance.Value = 1f;
        rig.Debuffs.ApplyTo(hero, new InvulnerabilityDebuff { Duration = 3f });
        hero.TakeDamage(40, false, DamageType.Default);
        Assert.Empty(rig.Texts);
        Assert.Equal(0, plan.IncomeDamage);
    }
}
