/*
 * Drives two bosses frame by frame through a BossScene and judges them by the shots that a
 * recording weapon collects. xUnit builds a new instance of the class for each test and disposes
 * it afterwards, so no boss, hero position or shot list carries over. A test sets the boss's
 * timing fields before it steps the host, waits for a number of shots, and then compares their
 * types, distances and times.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant fire spirit's strings of three shots and the tornado mage's fixed turn, hold, shot and rest.</summary>
public sealed class FireSpiritAndTornadoMageTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_spirit_fires_its_string_in_order_with_one_distance_and_an_even_pause_whatever_the_hero_does()
    {
        var spirit = scene.Boss<AI5040>(BossFightType._15040_GiantFireSpirit, out var shots);
        // With the same string in each entry, whichever one is picked next must begin with a 1
        // again.
        Array.Fill(spirit.mas, "123");
        spirit.waitAfterAttack = 0.8f;
        var body = spirit.character!;
        var before = Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position);
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "the first shot", 600);

        // Moving the hero between the first and second shot tells a distance measured once per
        // string from one measured per shot: shots 1 to 3 must keep the old value and the fourth
        // takes the new one.
        scene.Hero.Warp(BossScene.Cell(2, 14));
        scene.Host.StepUntil(() => shots.Shots.Count == 4, "the next string's first shot", 900);

        Assert.Equal([1, 2, 3, 1], shots.Shots.Select(s => s.Type));
        Assert.All(shots.Shots.Take(3), s => Assert.Equal(before, s.Distance, 3));
        Assert.Equal(Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position), shots.Shots[3].Distance, 3);
        Assert.All(shots.Shots, s => Assert.Same(scene.Hero.Transform, s.Request.Target));
        // The second gap runs from the last shot of one string to the first of the next, so equal
        // gaps also show that a new string adds no pause.
        var gaps = new[] { shots.Shots[2].At - shots.Shots[1].At, shots.Shots[3].At - shots.Shots[2].At };
        Assert.Equal(gaps[0], gaps[1], 2);
    }

    [Fact]
    public void The_mage_turns_to_the_hero_holds_and_fires_with_uneven_pauses()
    {
        var mage = scene.Boss<AI5032>(BossFightType._15032_GiantTornadoSkeleton, out var shots);
        (mage.waitBeforeAttack, mage.waitAfterAttack) = (0.5f, 1f);
        scene.Hero.Warp(BossScene.Cell(9, 12));
        var volleys = mage.character!.attributes.bulletsPerShot.Value;

        scene.Host.StepUntil(() => shots.Shots.Count == 6, "six shots", 3000);

        Assert.All(shots.Shots, s => Assert.Equal((1, volleys), (s.Type, s.Volleys)));
        var gaps = shots.Shots.Zip(shots.Shots.Skip(1), (a, b) => b.At - a.At).ToArray();
        // The two waits add up to 0.5 + 1 = 1.5 s; 30 percent either way, with 0.2 s more at the
        // top, allows 1.05 to 2.15 s.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.7f * 1.5f, 1.3f * 1.5f + 0.2f));
        Assert.True(gaps.Max() - gaps.Min() > 0.05f, "the pauses are jittered");
        var body = mage.character.Transform;
        var toHero = Vector3.Normalize((scene.Hero.Transform.Position - body.Position) with { Y = 0f });
        // A dot product of unit vectors above 0.99 means within about 8 degrees; Y was dropped so
        // that a height difference does not count.
        Assert.True(Vector3.Dot(toHero, body.Forward) > 0.99f);
    }
}
