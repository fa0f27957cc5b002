using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant bat: creeps toward the hero while turning to it, backs off without turning, then fires and dashes
/// spinning along the line to where the hero stood before it backed off, over and over.
/// </summary>
public class AI5026 : AI3001
{
    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return LookAndForwardRoutine(freezeDurationOrMoveForward * Jitter);
            var body = character!;
            var direction = target.Position - body.Transform.Position;
            yield return LookAndBackRoutine(lookAndBackDuration * Jitter);
            body.Attack(new AttackData(DistanceTo(target), target, 1));
            yield return MoveToDirectionAndRotate360(direction, attackDuration, attackMovingSpeed, RotationSpeed);
        }
    }

    /// <summary>Backs away along its own facing, without turning, each unfrozen frame of <paramref name="duration"/>.</summary>
    public override IEnumerator LookAndBackRoutine(float duration)
    {
        var body = character!;
        while (duration > 0f)
        {
            if (!body.IsFreezed)
            {
                duration -= Time.DeltaTime;
                body.MoveToDirection(-body.Transform.Forward, lookAndBackSpeed);
            }
            yield return null;
        }
    }
}
