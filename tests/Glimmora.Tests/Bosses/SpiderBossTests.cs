/*
 * Runs a spider against a standing hero and judges its cycle from two logs: the moves its
 * behaviour starts and the attack requests its weapon receives. The traced subclass writes the
 * first log and the recording weapon the second. Tests step until enough shots have arrived, since
 * one shot closes a cycle, and then match shot n with the four moves starting at index 4n. That
 * pairing holds only while each cycle makes all four moves.
 */
using System.Collections;
using System.Numerics;
using AI.Bosses;
using Character;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;

namespace Glimmora.Tests.Bosses;

/// <summary>The spider's cycle: up to four moves with at most one at the hero, a rest, and one shot from the distance it had before moving.</summary>
public sealed class SpiderBossTests : IDisposable
{
    /// <summary>The spider's behaviour, telling each move it makes: where from, which way, for how long.</summary>
    private sealed class TracedSpider : AI5018
    {
        public List<(Vector3 From, Vector3 Heading, float Duration)> Moves { get; } = [];

        /// <summary>
        /// Not an iterator itself, so the entry is logged at the call, before the body has moved;
        /// the position stored is thus the starting point of the move.
        /// </summary>
        public override IEnumerator MoveToDirectionAndRotate(Vector3 direction, float duration, float moveSpeed, float rotateSpeed)
        {
            Moves.Add((character!.Transform.Position, direction, duration));
            return base.MoveToDirectionAndRotate(direction, duration, moveSpeed, rotateSpeed);
        }
    }

    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds the spider by hand so that the traced subclass can stand in the scene. The recording
    /// weapon goes on last, wrapping the weapon the body has by then, so real shots are still
    /// fired.
    /// </summary>
    private (TracedSpider Spider, RecordingWeapon Shots) Spider(Vector3 at, float speed = 2f)
    {
        var root = new SceneObject("spider");
        var spider = root.AddComponent<TracedSpider>();
        spider.character = FighterBodies.Build<MonsterCharacter>(root.Transform, "body", "5018");
        spider.Init();
        spider.character.Warp(at);
        spider.character.attributes.baseMovementSpeed.Value = speed;
        (spider.waitDuration, spider.moveDuration, spider.cooldownAfterMoving) = (0.2f, 0.15f, 0.3f);
        return (spider, RecordingWeapon.On(spider.character));
    }

    /// <summary>
    /// A dot product of unit vectors above 0.999 allows about 2.6 degrees of error. It uses the
    /// hero's present position, so the hero must not have moved since the move was logged.
    /// </summary>
    private bool AtHero((Vector3 From, Vector3 Heading, float Duration) move) =>
        Vector3.Dot(Vector3.Normalize(move.Heading), Vector3.Normalize(scene.Hero.Transform.Position - move.From)) > 0.999f;

    [Fact]
    public void Near_the_hero_each_cycle_makes_four_moves_at_most_one_at_it_and_the_fourth_goes_at_it_after_three_random_ones()
    {
        var (spider, shots) = Spider(scene.Hero.Transform.Position + new Vector3(0f, 0f, 4f));
        spider.StartAI();

        scene.Host.StepUntil(() => shots.Shots.Count >= 6, "six cycles", 3000);

        // Taking six groups drops a seventh cycle that may have begun and be incomplete.
        var cycles = spider.Moves.Chunk(4).Take(6).ToList();
        Assert.All(cycles, cycle =>
        {
            Assert.Equal(4, cycle.Length);
            Assert.InRange(cycle.Count(AtHero), 0, 1);
            // Three random moves that all missed the hero force the fourth; if one of them went at
            // it, the range check above already limits the rest.
            if (!cycle.Take(3).Any(AtHero))
                Assert.True(AtHero(cycle[3]));
        });
        Assert.All(shots.Shots, shot => Assert.Equal((1, scene.Hero.Transform, 1), (shot.Type, shot.Request.Target, shot.Volleys)));
    }

    [Fact]
    public void Its_shot_takes_the_distance_it_had_before_its_moves()
    {
        var (spider, shots) = Spider(scene.Hero.Transform.Position + new Vector3(-2f, 0f, 6f));
        spider.StartAI();

        scene.Host.StepUntil(() => shots.Shots.Count >= 2, "two cycles", 1200);

        for (var cycle = 0; cycle < 2; cycle++)
        {
            // The first move of cycle 1 is entry 4, and its starting point is where the spider
            // stood before that cycle moved at all.
            var before = Vector3.Distance(spider.Moves[4 * cycle].From, scene.Hero.Transform.Position);
            Assert.Equal(before, shots.Shots[cycle].Distance, 3);
        }
    }

    [Fact]
    public void Boxed_in_it_makes_no_move_yet_still_rests_and_shoots()
    {
        // At speed 400 a move of 0.15 seconds would cover 60 units, so no direction has room for
        // it.
        var (spider, shots) = Spider(scene.Hero.Transform.Position + new Vector3(0f, 0f, 4f), speed: 400f);
        spider.StartAI();

        scene.Host.StepUntil(() => shots.Shots.Count >= 2, "two shots", 600);

        Assert.Empty(spider.Moves);
    }

    [Fact]
    public void While_frozen_its_waits_and_moves_stand_still()
    {
        var (spider, shots) = Spider(scene.Hero.Transform.Position + new Vector3(0f, 0f, 4f));
        spider.StartAI();
        // Freezing after the first move has begun catches the spider in mid-move, before any shot.
        scene.Host.StepUntil(() => spider.Moves.Count > 0, "the first move", 120);
        var body = spider.character!;
        body.IsFreezed = true;
        var at = body.Transform.Position;
        var moves = spider.Moves.Count;

        // Far longer than the move, the other three and the rest together, so a timer that kept
        // running would show up as a new move or a shot.
        scene.Host.StepSeconds(3f);

        Assert.Equal((at, moves, 0), (body.Transform.Position, spider.Moves.Count, shots.Shots.Count));
        body.IsFreezed = false;
        scene.Host.StepUntil(() => shots.Shots.Count > 0, "the shot after the freeze", 240);
    }
}
