using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// Shows the animator's state on a flat figure: a bob while idle, a bounce while running, a swelling wind-up with a
/// ring at the feet and a snap at the attack moment, a hop, a squash to the floor on death, shrinking away and
/// growing back for hide and show. It turns the figure to the side it faces.
/// </summary>
public sealed class FighterPose : Behaviour
{
    private static readonly Color DeadGrey = new(0.45f, 0.45f, 0.5f);

    public Animator? animator;
    public Transform? pose;
    public SpriteRenderer? body;
    public ShapeRenderer? ring;

    /// <summary>Lights up with the body's rim colour, so a hit flashes even on a figure drawn in its own colours.</summary>
    public ShapeRenderer? halo;
    public Color tint = Color.White;

    /// <summary>
    /// How much nearer the viewer, along the line of sight, the figure is drawn: the same place on screen, but over
    /// whatever stands on the same spot of the floor.
    /// </summary>
    public float drawnNearer;

    private static readonly float Pitch = OrthoCamera.DefaultPitchDegrees * MathF.PI / 180f;
    private static readonly Vector3 TowardsViewer = new(0f, MathF.Sin(Pitch), -MathF.Cos(Pitch));

    protected override void LateUpdate()
    {
        if (animator?.CurrentState is not { } state || pose is null || body is null)
            return;
        var t = animator.NormalizedTime;
        var (lift, scale, color, ringSize) = Pose(state.Name, t - MathF.Floor(t), t);
        pose.LocalPosition = new Vector3(0f, lift, 0f) + (drawnNearer == 0f ? Vector3.Zero : Vector3.Transform(TowardsViewer * drawnNearer, Quaternion.Inverse(Transform.Rotation)));
        pose.LocalScale = scale;
        body.Color = color;
        if (ring is not null)
        {
            ring.Enabled = ringSize > 0f;
            ring.Size = new Vector2(ringSize, ringSize * 0.7f);
        }
        if (halo is not null)
            halo.Color = Color.White with { A = body.GetColor(Renderer.RimColorProperty).A };
        var forward = Transform.Forward.X;
        if (MathF.Abs(forward) > 0.05f)
            body.FlipX = forward < 0f;
    }

    private (float Lift, Vector3 Scale, Color Color, float Ring) Pose(string state, float cycle, float time)
    {
        var moment = FighterAnimator.AttackMoment / FighterAnimator.AttackLength;
        switch (state)
        {
            case FighterAnimator.Run:
                var bounce = MathF.Abs(MathF.Sin(cycle * MathF.Tau));
                return (bounce * 0.15f, new Vector3(1f + 0.06f * bounce, 1f - 0.06f * bounce, 1f), tint, 0f);
            case FighterAnimator.RangeAttack or FighterAnimator.MeleeAttack when time < moment:
                var windup = time / moment;
                return (0f, new Vector3(1f + 0.25f * windup), Color.Lerp(tint, Color.White, 0.45f * windup), 0.6f + 0.9f * windup);
            case FighterAnimator.RangeAttack or FighterAnimator.MeleeAttack:
                var release = MathF.Min(1f, (time - moment) / (1f - moment));
                return (0f, new Vector3(1.25f - 0.35f * MathF.Sin(release * MathF.PI) - 0.25f * release), tint, 1.5f + 1.5f * release);
            case FighterAnimator.Jump:
                return (4f * 0.8f * time * (1f - time), Vector3.One, tint, 0f);
            case FighterAnimator.Death:
                return (0f, new Vector3(1f + 0.3f * time, 1f - 0.6f * time, 1f), Color.Lerp(tint, DeadGrey, time) with { A = 1f - 0.2f * time }, 0f);
            case FighterAnimator.Dead:
                return (0f, new Vector3(1.3f, 0.4f, 1f), DeadGrey with { A = 0.8f }, 0f);
            case FighterAnimator.Hide:
                return (0f, new Vector3(1f - time), tint, 0f);
            case FighterAnimator.Hidden:
                return (0f, Vector3.Zero, tint, 0f);
            case FighterAnimator.Show:
                return (0f, new Vector3(time), tint, 0f);
            default:
                return (0.04f * MathF.Sin(cycle * MathF.Tau), Vector3.One, tint, 0f);
        }
    }
}
