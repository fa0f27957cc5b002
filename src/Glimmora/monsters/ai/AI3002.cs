/*
 * Runs an endless cycle after a jittered first wait: draw an open direction, turn to it, move
 * along it, rest.
 */
using System.Collections;
using System.Numerics;
using Audio;

namespace AI.Monsters;

/// <summary>The green slime: hops about in random open directions; it hurts by touching.</summary>
public class AI3002 : AIBase
{
    public float waitDuration;
    public float movingDuration;
    public float cooldownAfterMoving;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            Vector3 direction;
            // A failed draw costs one frame and is tried again, so a boxed-in monster waits here
            // without stalling the game.
            while (!CalculateRandomDirection(1f, out direction))
                yield return null;
            yield return TurnToDirection(direction);
            Sound(AudioClipType.MonsterSlimeAttack);
            yield return MoveAlong(direction, movingDuration * Jitter);
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return null;
        }
    }
}
