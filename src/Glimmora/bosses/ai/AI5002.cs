using System.Collections;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant red plant: it never leaves its cell and alternates two kinds of volleys in the fixed order of its
/// shuffle box, always aimed at a point 10 units beyond the hero.
/// </summary>
public class AI5002 : ShuffleBoxBoss
{
    private const float AimBeyond = 10f;

    // Volleys of attack n at position n.
    private static readonly int[] Volleys = [0, 3, 5];

    public float waitDuration;
    public float cooldownAfterAttack;

    protected override IReadOnlyList<int> Attacks { get; } = [1, 2];

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        for (var counter = 0; ; counter++)
        {
            if (target is not null)
            {
                yield return TurnTo(target.Position);
                character!.LookAtPoint(target.Position);
            }
            yield return Attack(counter, DistanceToTarget() + AimBeyond);
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    public IEnumerator Attack1Routine(float distance) => ShotRoutine(1, distance);

    public IEnumerator Attack2Routine(float distance) => ShotRoutine(2, distance);

    protected override IEnumerator? AttackRoutine(int attack, float distance) => attack switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        _ => null,
    };

    private IEnumerator ShotRoutine(int attack, float distance) =>
        BossActions.ShotRoutine(character!, Volleys[attack], new AttackData(distance, target, attack));
}
