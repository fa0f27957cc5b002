/*
 * Runs the boss's fight as one endless coroutine. AILoop passes a rising counter and the hero's
 * distance to the inherited Attack, while AttackRoutine turns an attack number into its routine.
 * The four routines differ only in the number they give ShotRoutine, which looks up the volley
 * count.
 */
using System.Collections;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The round fire dragon: four kinds of volleys in the fixed order of its shuffle box, each aimed where the hero
/// stood, with a short wander in a free direction between them.
/// </summary>
public class AI5001 : ShuffleBoxBoss
{
    private const float WanderProbe = 3.5f;

    // Volleys of attack n at position n.
    private static readonly int[] Volleys = [0, 2, 5, 1, 1];

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMovement;
    public float cooldownAfterLoop;

    /// <summary>
    /// A new attack number needs an entry here, an arm in AttackRoutine and a count in Volleys.
    /// </summary>
    protected override IReadOnlyList<int> Attacks { get; } = [1, 2, 3, 4];

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        for (var counter = 0; ; counter++)
        {
            // Measured before the turn, so the volley gets the hero's distance from when the turn
            // began.
            var distance = DistanceToTarget();
            if (target is not null)
                yield return TurnTo(target.Position);
            yield return Attack(counter, distance);
            yield return WaitWithJitter(cooldownAfterAttack);
            // With no free direction the move is skipped, but both waits below still run.
            if (CalculateRandomDirection(WanderProbe, out var direction))
            {
                yield return TurnToDirection(direction);
                yield return MoveAlong(direction, moveDuration * Jitter);
            }
            yield return WaitWithJitter(cooldownAfterMovement);
            // Comes after each single attack, directly on top of the wait above.
            yield return WaitWithJitter(cooldownAfterLoop);
        }
    }

    public IEnumerator Attack1Routine(float distance) => ShotRoutine(1, distance);

    public IEnumerator Attack2Routine(float distance) => ShotRoutine(2, distance);

    public IEnumerator Attack3Routine(float distance) => ShotRoutine(3, distance);

    public IEnumerator Attack4Routine(float distance) => ShotRoutine(4, distance);

    protected override IEnumerator? AttackRoutine(int attack, float distance) => attack switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        3 => Attack3Routine(distance),
        4 => Attack4Routine(distance),
        _ => null,
    };

    /// <summary>
    /// Attack 2 reads Volleys[2], so 5 volleys; index 0 only pads the table.
    /// </summary>
    private IEnumerator ShotRoutine(int attack, float distance) =>
        BossActions.ShotRoutine(character!, Volleys[attack], new AttackData(distance, target, attack));
}
