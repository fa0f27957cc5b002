using System.Collections;
using System.Numerics;

namespace AI.Monsters;

/// <summary>
/// The electric ground turret: never moves; it marks eight random empty cells of the room one after another and
/// a thunderbolt strikes each mark after a delay, hurting the hero's side within the strike.
/// </summary>
public class AI3102 : AIBase
{
    public const int MarksPerSeries = 8;

    public float waitDuration;
    public float waitAfterAttack;
    public float waitBetweenMarks;
    public float delayThunderAttack;
    public float diameterMark;

    /// <summary>The cells marked in the current series, in marking order.</summary>
    public List<Vector3> ls = [];
    public int iterator;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return null;
            iterator = 0;
            ls.Clear();
            for (var mark = 0; mark < MarksPerSeries; mark++)
                yield return Attack(waitBetweenMarks);
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>
    /// One mark on an empty cell not yet marked in this series (once every empty cell of the room is marked, any
    /// empty cell will do), struck by a bolt after the delay; then <paramref name="duration"/> of unfrozen time.
    /// </summary>
    public IEnumerator Attack(float duration)
    {
        ThunderMarks.Strike(character!, ThunderMarks.NextCell(ls), diameterMark, delayThunderAttack, null);
        iterator++;
        yield return Wait(duration);
    }
}
