using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant red plant: it never leaves its cell and alternates two kinds of volleys in the fixed order of its
/// shuffle box, always aimed at a point 10 units beyond the hero.
/// </summary>
public class AI5002 : AIBase
{
    private const float AimBeyond = 10f;

    private static readonly int[] Attacks = [1, 2];

    // Volleys of attack n at position n.
    private static readonly int[] Volleys = [0, 3, 5];

    public float waitDuration;
    public float cooldownAfterAttack;
    public List<int> attackShuffleBox = [];
    public int attackShuffleBoxCount = 2;
    public Transform? target;

    public override void Init()
    {
        base.Init();
        AttackShuffleBox.Fill(attackShuffleBox, attackShuffleBoxCount, Attacks);
        target = Target?.Transform;
    }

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
            var distance = BossActions.DistanceTo(character!, target) + AimBeyond;
            yield return AttackShuffleBox.At(attackShuffleBox, counter) switch
            {
                1 => Attack1Routine(distance),
                2 => Attack2Routine(distance),
                _ => BossActions.IdleFrame(),
            };
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    public IEnumerator Attack1Routine(float distance) => ShotRoutine(1, distance);

    public IEnumerator Attack2Routine(float distance) => ShotRoutine(2, distance);

    private IEnumerator ShotRoutine(int attack, float distance) =>
        BossActions.ShotRoutine(character!, Volleys[attack], new AttackData(distance, target, attack));
}
