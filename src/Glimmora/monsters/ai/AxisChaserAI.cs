using System.Collections;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The chasers that close in by short steps along the axis on which the path's next corner lies farther, and then
/// lunge: a rush along their facing that hurts only by touching. Their timings and the lunge are shared here.
/// </summary>
public abstract class AxisChaserAI : PathChaserAI
{
    public float waitDuration = 0.5f;
    public float updateStep = 0.1f;
    public float movementDurationTick = 0.2f;
    public float waitBeforeAttack = 0.65f;
    public float cdAfterAttack = 1f;
    public float jumpSpeed = 10f;
    public float jumpDuration = 0.25f;
    public Transform? target;

    public override void Init()
    {
        base.Init();
        target = Target?.Transform;
    }

    /// <summary>Starts steering at the target beside the behaviour, then holds for the first pause.</summary>
    protected IEnumerator Begin()
    {
        StartRoutine(UpdateMoveDirectionRoutine(target!, updateStep));
        yield return WaitWithJitter(waitDuration);
    }

    /// <summary>The lunge of this kind's timing.</summary>
    protected IEnumerator Lunge() => Lunge(jumpDuration, jumpSpeed);
}
