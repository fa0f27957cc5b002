using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The round electric dragon: by pattern strings that always put a move between two attacks, it fires one of three
/// bouncing shots whose every bullet, where it ends, releases a second volley from there; and it moves along one
/// axis toward the next corner of its path to the hero.
/// </summary>
public class AI5035 : PathChaserAI
{
    private const int FirstShotRicochets = 10;
    private const int SplitType = 2;
    private const float DirectionInterval = 0.1f;

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cdBeforeAttack = 0.24f;
    public float cdWeapon1 = 2.6f;
    public float cdWeapon3 = 3f;
    public float cdWeapon4 = 2.9f;

    public Transform? target;

    public readonly string[] mas = ["1424", "1434", "2414", "2434", "3414", "3424"];

    public override IEnumerator AILoop()
    {
        StartRoutine(UpdateMoveDirectionRoutine(Target!.Transform, DirectionInterval));
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            foreach (var letter in PatternStrings.Pick(mas))
            {
                var distance = BossActions.DistanceTo(character!, target);
                var attack = PatternStrings.AttackOf(letter);
                if (attack == 4)
                {
                    yield return Moving(distance);
                    continue;
                }
                yield return Attack(attack, distance);
                if (attack is >= 1 and <= 3)
                    yield return Wait(cooldownAfterAttack);
            }
        }
    }

    public IEnumerator Attack1Routine(float distance) => SplittingShot(distance, 1, 1, cdWeapon1);

    public IEnumerator Attack2Routine(float distance) => SplittingShot(distance, 2, 3, cdWeapon3);

    public IEnumerator Attack3Routine(float distance) => SplittingShot(distance, 1, 4, cdWeapon4);

    /// <summary>
    /// A move along the axis on which the next path corner lies farther (z on a tie): turn, then walk with the vector
    /// as it is after the turn, kept to the same axis; it waits out a freeze before it ends.
    /// </summary>
    public IEnumerator Moving(float distance)
    {
        var alongX = NextCornerAlongX;
        yield return TurnToDirection(AxisDirection(alongX));
        yield return MoveAlong(AxisDirection(alongX), moveDuration * Jitter);
        while (character!.IsFreezed)
            yield return null;
    }

    private IEnumerator Attack(int attack, float distance) => attack switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        3 => Attack3Routine(distance),
        _ => BossActions.IdleFrame(),
    };

    // The first shot bounces off up to ten walls; each of its bullets splits where it ends, as long as the dragon lives.
    private IEnumerator SplittingShot(float distance, int volleys, int attackType, float cooldown)
    {
        var body = character!;
        var a = body.attributes;
        (a.ricochetForWallsCount.Value, a.bulletsPerShot.Value) = (FirstShotRicochets, volleys);
        yield return TurnTo(target?.Position ?? body.Transform.Position);
        yield return WaitWithJitter(cdBeforeAttack);
        var shot = new AttackData(distance, target, attackType) { EndCallback = end => Split(end, distance) };
        BossActions.RangedAttack(body, () => body.Attack(shot), a.baseAttackSpeed.Value);
        yield return WaitWithJitter(cooldown);
        yield return null;
    }

    private void Split(System.Numerics.Vector3 from, float distance)
    {
        var body = character!;
        (body.attributes.bulletsPerShot.Value, body.attributes.ricochetForWallsCount.Value) = (1, 1);
        body.Attack(new AttackData(distance, target, SplitType, from));
    }
}
