using System.Collections;

namespace AI.Monsters;

/// <summary>
/// The purple orb ground turret: never moves or turns; four volleys of three patterns each, fired together, in
/// the order 4-6, 10-12, 7-9, 1-3. Which pattern each attack type is belongs to its weapon.
/// </summary>
public class AI3052 : AIBase
{
    private static readonly int[][] Volleys = [[4, 5, 6], [10, 11, 12], [7, 8, 9], [1, 2, 3]];

    public float waitDuration;
    public float waitAfterAttack;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return AttackRoutine();
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>The four volleys at the distance measured once, with a pause between them and a frame after the last.</summary>
    public IEnumerator AttackRoutine()
    {
        var distance = DistanceTo(Target!.Transform);
        for (var volley = 0; volley < Volleys.Length; volley++)
        {
            foreach (var type in Volleys[volley])
                AttackWith(distance, type);
            if (volley < Volleys.Length - 1)
                yield return WaitWithJitter(waitAfterAttack);
        }
        yield return null;
    }
}
