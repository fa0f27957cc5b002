using System.Collections;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The green skeleton archer: stands and tracks the hero while a red aim line shows where its arrow will fly,
/// bounced off walls as often as its arrows bounce, shoots at the animation's attack moment, then walks a short
/// random leg and aims again.
/// </summary>
public class AI3017 : AimingAI
{
    public const float LegLength = 3f;

    public float waitDuration;
    public float aimingDuration;
    public float movingDuration;
    public float cooldownBeforeAttack;
    public float cooldownAfterAttack;
    public float cooldownAfterMoving;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        drawLineRoutine = StartRoutine(DrawLine());
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return TurnTo(target.Position);
            Aim();
            yield return AimRoutine(aimingDuration);
            while (isAiming)
                yield return null;
            yield return WaitWithJitter(cooldownAfterAttack);
            if (!CalculateRandomDirection(LegLength, out var direction))
            {
                yield return null;
                continue;
            }
            yield return WalkLeg(direction, movingDuration);
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return null;
        }
    }

    /// <summary>Keeps facing the hero at once, each unfrozen frame, for <paramref name="duration"/>.</summary>
    public IEnumerator AimRoutine(float duration)
    {
        var body = character!;
        while (duration > 0f)
        {
            if (!body.IsFreezed)
            {
                body.LookAtPoint(target!.Position);
                duration -= Time.DeltaTime;
            }
            yield return null;
        }
    }

    /// <summary>The line follows the archer's facing (not the hero), bounced off props and walls.</summary>
    protected override void AppendAim(WorldLine line, CharacterBase body) =>
        AimLines.AppendPath(line, body.Transform.Position, body.Transform.Forward, MaskContainer.I.PropsAndEdges, body.attributes.ricochetForWallsCount.Value);

    // The shot leaves at the animation's attack moment, at the distance measured as the aim began; the animation is
    // slowed to last the aim and the hold after it. A body without a skin shoots at once.
    private void Aim()
    {
        isAiming = true;
        var distance = DistanceTo(target!);
        void Moment()
        {
            AttackWith(distance);
            isAiming = false;
        }
        var length = aimingDuration + cooldownBeforeAttack;
        if (character!.Skin is { } skin)
            skin.AttackRange(Moment, length > 0f ? 1f / length : 1f);
        else
            Moment();
    }
}
