using System.Collections;

namespace AI.Monsters;

/// <summary>The white skull: after a pause it walks the path to the hero without stopping; it hurts by touching.</summary>
public class AI3011 : PathChaserAI
{
    public float waitDuration;
    public float updateStep;

    public override IEnumerator AILoop()
    {
        var body = character!;
        StartRoutine(UpdateMoveDirectionRoutine(Target!.Transform, updateStep));
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            if (!body.IsFreezed)
            {
                body.LookAtDirection(moveDirection, RotationSpeed);
                body.MoveToDirection(moveDirection, MovementSpeed);
            }
            yield return null;
        }
    }
}
