using System.Collections;
using System.Numerics;
using AI.Monsters;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant electric dragon: it stands still and, cycle after cycle, runs the attack written at a random entry of
/// its table, then a fixed pause: a salvo of four thunder marks on distinct empty cells, each strike releasing a
/// volley from where it struck; a bouncing shot of four to six volleys; or a single shot.
/// </summary>
public class AI5038 : TargetingBoss
{
    private const int MarksPerSalvo = 4;
    private const float StrikeVolleyDistance = 1f;

    public float waitDuration;
    public float waitAfterAttack;
    public float waitBetweenMarks;
    public float delayThunderAttack;
    public float diameterMark;

    /// <summary>The cells marked in the current salvo, in marking order.</summary>
    public List<Vector3> ls = [];
    public int iterator;

    public readonly int[] mas = [2, 2, 3, 1, 2, 3, 3, 2, 1, 2, 1, 2, 1, 1, 3, 2, 2, 1, 3, 1, 1, 2, 2, 1, 1, 3, 3, 2, 1, 2, 3, 3, 2, 1, 3, 2, 2, 1, 3];

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var attack = RandomTableEntry.Draw(mas);
            var distance = DistanceToTarget();
            if (attack is < 1 or > 3)
            {
                yield return null;
                continue;
            }
            yield return attack switch
            {
                1 => Attack1Routine(distance),
                2 => Attack2Routine(distance),
                _ => Attack3Routine(distance),
            };
            yield return Wait(waitAfterAttack);
        }
    }

    /// <summary>The thunder salvo: four marks, <see cref="waitBetweenMarks"/> apart.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        SetVolleys(1);
        SetRicochets(0);
        iterator = 0;
        ls.Clear();
        for (var mark = 0; mark < MarksPerSalvo; mark++)
            yield return Attack(waitBetweenMarks);
        yield return null;
    }

    /// <summary>One mark on a cell not yet marked in this salvo; its strike releases a volley from the struck point. Then the given unfrozen wait.</summary>
    public IEnumerator Attack(float duration)
    {
        var body = character!;
        ThunderMarks.NextCell(ls);
        body.Skin?.AttackRange(null, 1f);
        ThunderMarks.Strike(body, ls[iterator], diameterMark, delayThunderAttack,
            struck => body.Attack(new AttackData(StrikeVolleyDistance, target, 1, struck)));
        iterator++;
        yield return Wait(duration);
    }

    /// <summary>A bouncing shot of four to six volleys, fired as the animation starts.</summary>
    public IEnumerator Attack2Routine(float distance) => Shot(distance, DrawBetween(4, 6), 2, 2);

    /// <summary>A single shot without bounces, fired as the animation starts.</summary>
    public IEnumerator Attack3Routine(float distance) => Shot(distance, 1, 0, 3);

    private IEnumerator Shot(float distance, int volleys, int ricochets, int attackType)
    {
        SetVolleys(volleys);
        SetRicochets(ricochets);
        yield return TurnToTarget();
        character!.Skin?.AttackRange(null, 1f);
        character.Attack(new AttackData(distance, Target?.Transform, attackType));
        yield return null;
    }
}
