/*
 * Runs two burrowing bosses against a standing hero and reads their attacks from the recording
 * weapon that the scene hands out with each boss. For the dragon, the tests overwrite its pattern
 * array with one letter before the first step, so whichever entry it reads gives the same attack.
 * The worm has no pattern set and is watched through a whole cycle. Burning ground is counted in a
 * static list of fire fields, apart from the recorded shots.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;
using Magic;

namespace Glimmora.Tests.Bosses;

/// <summary>The yellow drilling dragon's strings of shots and burrows, and the red worm's fixed cycle, both leaving burning ground.</summary>
public sealed class BurrowingBossTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private static int FireFields => MagicUtility.FireFieldSpell.SpellsOnScene.Count;

    [Fact]
    public void The_dragons_two_fireballs_reach_at_least_four_units_and_every_bullet_burns_where_it_ends()
    {
        var dragon = scene.Boss<AI5044>(BossFightType._15044_GiantBrownWorm, out var shots);
        Array.Fill(dragon.mas, "1");
        dragon.waitAfterFireball = 0.6f;
        // The hero stands about 1.41 units off, well under four, so the distance of 4 expected
        // below can only come from the lower limit.
        scene.Hero.Warp(dragon.character!.Transform.Position + new Vector3(1f, 0f, -1f));

        // Both conditions must hold on the same check: a third shot before the second field would
        // make this wait run out.
        scene.Host.StepUntil(() => shots.Shots.Count == 2 && FireFields >= 2, "two fireballs and their fields", 900);

        Assert.All(shots.Shots, s => Assert.Equal((3, 1, 4f), (s.Type, s.Volleys, s.Distance)));
        Assert.All(shots.Shots, s => Assert.NotNull(s.Request.EndCallback));
        var field = MagicUtility.FireFieldSpell.SpellsOnScene[0];
        Assert.Equal(dragon.fireFieldDiameter, field.FireFieldSpellData.Diameter);
        Assert.Equal(dragon.character.attributes.baseAttackDamage.Value, field.FireFieldSpellData.Damage);
    }

    [Theory]
    [InlineData("2", 1, 1)]
    [InlineData("3", 2, 1)]
    [InlineData("4", 4, 3)]
    public void The_dragons_other_shots_fly_three_or_four_units_past_the_hero(string letter, int type, int volleys)
    {
        var dragon = scene.Boss<AI5044>(BossFightType._15044_GiantBrownWorm, out var shots);
        Array.Fill(dragon.mas, letter);
        // Measured before the fight starts. A shot's surplus over this distance is rounded to
        // three decimals below, so float noise does not spoil the exact match with 3 or 4.
        var distance = Vector3.Distance(dragon.character!.Transform.Position, scene.Hero.Transform.Position);

        scene.Host.StepUntil(() => shots.Shots.Count == 4, "four shots", 1200);

        Assert.All(shots.Shots, s => Assert.Equal((type, volleys), (s.Type, s.Volleys)));
        Assert.All(shots.Shots, s => Assert.Contains(MathF.Round(s.Distance - distance, 3), new[] { 3f, 4f }));
    }

    [Fact]
    public void A_burrow_takes_the_dragon_out_of_the_fight_and_brings_it_up_on_an_empty_cell()
    {
        var dragon = scene.Boss<AI5044>(BossFightType._15044_GiantBrownWorm, out var shots);
        Array.Fill(dragon.mas, "5");
        var start = dragon.character!.Transform.Position;
        // The two waits must stay in this order, since waiting for an enabled dragon alone could
        // be met before it had burrowed at all.
        scene.Host.StepUntil(() => !dragon.CharacterIsEnabled, "the dragon under ground", 600);
        scene.Host.StepUntil(() => dragon.CharacterIsEnabled, "the dragon up again", 600);

        Assert.NotEqual(start, dragon.character.Transform.Position);
        Assert.Empty(shots.Shots);
    }

    [Fact]
    public void The_worm_splits_and_burns_its_shot_then_fires_as_it_burrows_and_as_it_comes_up_all_at_one_distance()
    {
        var worm = scene.Boss<AI5045>(BossFightType._15045_GiantRedWorm, out var shots);
        var body = worm.character!;
        var distance = Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position);
        var underAt = Vector3.Zero;
        var hiddenShot = false;

        // The condition also samples the worm on each check, because its time under ground is over
        // by the end of the wait. Zero in underAt means no position stored yet, so the first
        // hidden position is kept. The |= holds on to a type 1 shot found in the record while the
        // worm was disabled.
        scene.Host.StepUntil(() =>
        {
            if (!worm.CharacterIsEnabled && underAt == Vector3.Zero)
                underAt = body.Transform.Position;
            hiddenShot |= !worm.CharacterIsEnabled && shots.Shots.Any(s => s.Type == 1);
            return shots.Shots.Count(s => s.Type == 1) == 2;
        }, "a whole cycle", 1500);

        var first = shots.Shots[0];
        Assert.Equal(2, first.Type);
        // The opening shot of type 2 ends in three shots of type 3, which start from a point of
        // their own, not from the worm.
        var splits = shots.Shots.Where(s => s.Type == 3).ToArray();
        Assert.Equal(3, splits.Length);
        Assert.All(splits, s => Assert.NotNull(s.Request.CustomFrom));
        Assert.True(FireFields >= 3);
        // One distance, taken before the fight, must fit the opening shot, the splits and both
        // type 1 shots, even after the worm has changed its place.
        Assert.All(shots.Shots, s => Assert.Equal(distance, s.Distance, 3));
        Assert.True(hiddenShot, "the burrowing shot leaves while the worm is under ground");
        Assert.NotEqual(underAt, body.Transform.Position);
    }
}
