using System.Collections;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The cactus: steers toward the hero in straight legs along the grid's axes; as each shot's animation starts
/// its aim line grows step by step from its body toward the first wall.
/// </summary>
public class AI3085 : PathChaserAI
{
    public const float PathRefresh = 0.1f;

    public float waitDuration;
    public Color lineColor = Color.Red;
    public float lineWidth = WorldLine.DefaultWidth;
    public int lineLayer;
    public WorldLine? line;
    public Transform? target;
    public float cooldownAfterAttack;
    public float moveDuration;
    public float cooldownAfterMove;

    /// <summary>Real seconds between two growth steps, so the line grows on while the game is paused.</summary>
    public float stepDuration;

    /// <summary>Growth steps: one for each whole number from 0 below this.</summary>
    public float lineRenderStepsCount;

    public float animationAttackSpeed;

    /// <summary>The line is made here, through two points at the origin that it drops at once: it shows only while it grows.</summary>
    public override void Init()
    {
        line = WorldLine.Create(lineColor, default, default);
        line.ClearPoints();
        base.Init();
    }

    public override IEnumerator AILoop()
    {
        StartRoutine(UpdateMoveDirectionRoutine(Target!.Transform, PathRefresh));
        target = Target.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return AttackRoutine();
            yield return MoveRoutine();
            yield return WaitWithJitter(cooldownAfterMove);
            yield return EndOfPass();
        }
    }

    public override IEnumerable<string> Problems() => AboveZero(nameof(cooldownAfterMove), cooldownAfterMove);

    public IEnumerator AttackRoutine()
    {
        var distance = DistanceTo(target!);
        yield return TurnTo(target!.Position);
        character!.Skin?.AttackRange(() => AttackWith(distance), animationAttackSpeed);
        yield return DrawLine();
        line?.ClearPoints();
        yield return WaitWithJitter(cooldownAfterAttack);
    }

    /// <summary>
    /// The growing line: from the body toward the first wall or prop ahead, a step longer each time, reaching at
    /// most (n - 1) / n of the way. With nothing ahead to grow toward, nothing is drawn.
    /// </summary>
    public virtual IEnumerator DrawLine()
    {
        var body = character!;
        if (line is null)
            yield break;
        (line.Width, line.Layer) = (lineWidth, lineLayer);
        var step = new WaitRealSeconds(stepDuration);
        for (var i = 0; i < lineRenderStepsCount; i++)
        {
            line.ClearPoints();
            var at = body.Transform.Position;
            var path = AimLines.Path(at, body.Transform.Forward, MaskContainer.I.PropsAndEdges, body.attributes.ricochetForWallsCount.Value);
            if (path.Count > 1)
            {
                line.AppendPoint(at);
                line.AppendPoint(path[0] + (path[1] - path[0]) * (i / lineRenderStepsCount));
            }
            yield return step;
        }
    }

    /// <summary>One leg along the path's dominant axis, and a second one in half the cycles.</summary>
    public IEnumerator MoveRoutine()
    {
        for (var leg = 0; leg < DrawBetween(1, 2); leg++)
        {
            var alongX = MathF.Abs(moveDirection.X) > MathF.Abs(moveDirection.Z);
            yield return TurnToDirection(AxisPart(alongX));
            yield return MoveAlong(AxisPart(alongX), moveDuration * Jitter);
        }
    }

    public override void OnDied(Action? callback)
    {
        line?.ClearPoints();
        AimLines.Destroy(ref line);
        base.OnDied(callback);
    }

    public override void ReleaseCharacter()
    {
        AimLines.Destroy(ref line);
        base.ReleaseCharacter();
    }

    // The steering direction as it is now, kept to one axis.
    private System.Numerics.Vector3 AxisPart(bool alongX) => alongX ? moveDirection with { Z = 0f } : moveDirection with { X = 0f };
}
