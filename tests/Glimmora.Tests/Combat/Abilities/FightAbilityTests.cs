/*
 * Plays short fights to measure what three abilities give the hero. Each test applies its picks
 * straight to the hero, so the offer pools play no part, then places motionless monsters ahead of
 * him. Most switch on auto attack and step the game until the outcome shows in the hit points.
 */
using System.Numerics;
using Abilities;
using Character;
using Character.Player;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>Strong Heart, Bloodthirst and Headshot in the booted game's first room: what the hero gets from them in play.</summary>
public sealed class FightAbilityTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    private static void Pick(AbilityType type, int times)
    {
        for (var i = 0; i < times; i++)
            AbilitiesManager.Required.ApplyTo(type, Hero, false);
    }

    private static Vector3 AheadOfHero(float distance) => Hero.Transform.Position + new Vector3(0f, 0f, distance);

    /// <summary>
    /// The maximum is 600, so a heart heals 600 / 5 = 120. Each Strong Heart adds a fifth of that,
    /// 24, which gives 144 and 168.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(1, 144)]
    [InlineData(2, 168)]
    public void A_heart_picked_up_heals_a_fifth_of_the_maximum_times_the_heal_factor(int strongHearts, int healed)
    {
        Pick(AbilityType.StrongHeart, strongHearts);
        // Starting at 100 of 600 leaves room for the largest heal, so the maximum can't cut the
        // result short.
        Hero.attributes.curHp.Value = 100;
        var monster = StandingMonsters.At(AheadOfHero(3f), 1);
        monster.attributes.hpDrop1.Value = 100;

        PlayerController.I!.AutoAttack = true;
        game.Host.StepUntil(() => Hero.attributes.curHp.Value > 100, "the heart of the last monster to fly to the hero", 900);

        Assert.Equal(600, Hero.attributes.maxHp.Value);
        Assert.Equal(100 + healed, Hero.attributes.curHp.Value);
    }

    /// <summary>
    /// One pick gives 9 of 600 hit points per kill, or 1.5 percent. With two picks and two kills
    /// the hero ends at 100 + 2 * 18 = 136.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(2, 18)]
    public void Each_monster_the_hero_shoots_dead_gives_back_its_share_of_the_maximum_per_bloodthirst(int picks, int perKill)
    {
        Pick(AbilityType.Bloodthirst, picks);
        Hero.attributes.curHp.Value = 100;
        MonsterCharacter[] monsters = [StandingMonsters.At(AheadOfHero(3f), 1), StandingMonsters.At(AheadOfHero(5f), 1)];

        PlayerController.I!.AutoAttack = true;
        game.Host.StepUntil(() => monsters.All(static m => !m.IsAlive), "the hero to shoot both monsters dead", 900);
        game.Host.Step(2);

        Assert.Equal(100 + 2 * perKill, Hero.attributes.curHp.Value);
    }

    [Fact]
    public void Bloodthirst_never_heals_past_the_maximum()
    {
        Pick(AbilityType.Bloodthirst, 4);
        // Four picks are worth 36 for one kill, but only 5 are missing, so the rest of the heal
        // must be lost.
        Hero.attributes.curHp.Value = Hero.attributes.maxHp.Value - 5;

        StandingMonsters.At(AheadOfHero(3f), 1).TakeDamage(1, false, DamageType.Default);
        game.Host.Step(2);

        Assert.Equal(Hero.attributes.maxHp.Value, Hero.attributes.curHp.Value);
    }

    /// <summary>
    /// The monster has 100000 hit points, so ordinary shots don't kill it in the time given. Eight
    /// picks make a headshot on the boss far likelier than the single pick that fells the other
    /// monster.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(8, true, false)]
    public void A_headshot_fells_a_monster_of_any_health_but_never_a_boss(int picks, bool boss, bool felled)
    {
        Pick(AbilityType.Headshot, picks);
        var monster = StandingMonsters.At(AheadOfHero(3f));
        monster.isBoss = boss;

        PlayerController.I!.AutoAttack = true;
        game.Host.StepSeconds(20f);

        // Without this check the rows that expect a survivor would also pass if the hero had never
        // hit anything.
        Assert.True(monster.Lost() > 0, "the hero shot at the monster");
        Assert.Equal(felled, !monster.IsAlive);
    }
}
