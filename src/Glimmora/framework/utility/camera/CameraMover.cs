using System.Collections;
using System.Numerics;
using Game.Pause;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Tweening;
using Nubrick.Helpers.Singleton;

namespace Utility;

/// <summary>
/// The camera rig: at the end of every frame it moves in depth towards the mean depth of its targets plus an
/// offset, at a steady speed while the hero is steered and easing in while it stands. It keeps following while
/// the game is paused, on real time. It also zooms the camera out and back when a run's first room shows, and
/// shakes its rotation on demand; a rig without a camera does neither.
/// </summary>
public sealed class CameraMover : SingleScript<CameraMover>
{
    public Vector3 offset;
    public float speed;
    public Camera? cam;
    public float duration;
    public Vector3 strength;
    public int vibrato;
    public float randomness = 90f;
    public float zoomDuration;
    public float zoomDelay;
    public float zoomFactor;
    public Ease zoomEase;

    private const float SightGap = 0.01f;

    private Tween zoomTween;
    private Routine? followRoutine;

    /// <summary>The hero the rig follows; set by the hero's controller.</summary>
    public IFollowedHero? Hero { get; set; }

    /// <summary>
    /// The room the view keeps framed, while one stands: the world depths of its first and last walkable rows and the
    /// screen band (pixels from the bottom) they stay within. Without it, or while it gives none, the rig follows freely.
    /// </summary>
    public Func<(float RoomTop, float RoomBottom, float BandBottom, float BandTop)?>? Framing { get; set; }

    /// <summary>
    /// What the framed view keeps in sight, while a room stands: the screen spans (pixels from the bottom, as the view
    /// stands now) of the hero's figure and of the figures it is to be seen with (bosses, an event character). Without
    /// it, or while it gives none, the room's framing alone places the view.
    /// </summary>
    public Func<(ScreenSpan Hero, ScreenSpan Others)?>? Sight { get; set; }

    /// <summary>What is followed: the hero's character while following.</summary>
    public List<Transform> Targets { get; } = [];

    public bool IsFollowing => followRoutine is not null;

    public void StartFollow()
    {
        if (followRoutine is not null)
            return;
        if (Hero?.Character is { } character)
            Targets.Add(character);
        followRoutine = StartRoutine(Follow());
    }

    public void StopFollowing()
    {
        if (followRoutine is null)
            return;
        if (Hero?.Character is { } character)
            Targets.Remove(character);
        StopRoutine(followRoutine);
        followRoutine = null;
    }

    /// <summary>Jumps to the follow goal at once; nothing without a hero character.</summary>
    public void SetImmediately()
    {
        if (Hero?.Character is not null)
            Transform.Position = GoalPoint();
    }

    /// <summary>
    /// Multiplies the orthographic size by <see cref="zoomFactor"/> and tweens it back on real time, after
    /// <see cref="zoomDelay"/>. A zoom still running is first ended at its base size, so zooms never shrink it.
    /// </summary>
    public void ZoomAnimation()
    {
        if (cam is not { } camera)
            return;
        zoomTween.Complete();
        var baseSize = camera.OrthographicSize;
        camera.OrthographicSize = baseSize * zoomFactor;
        zoomTween = Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, baseSize, zoomDuration)
            .SetDelay(zoomDelay).SetEase(zoomEase).SetUpdate(TweenUpdate.Unscaled).SetTarget(camera.Transform);
    }

    /// <summary>Ends a zoom that is running at its base size (the camera is about to be fitted anew).</summary>
    public void EndZoom() => zoomTween.Complete();

    /// <summary>Ends every tween of the camera at its end value (a zoom at its base size), then shakes its rotation, fading out.</summary>
    public void Shake()
    {
        if (cam is not { } camera)
            return;
        Tween.CompleteAll(camera.Transform);
        camera.Transform.ShakeLocalRotation(duration, strength, vibrato, randomness, fadeOut: true);
    }

    /// <summary>The mean world position of the targets; the rig's own position while it has none.</summary>
    public Vector3 CalculateTargetPosition()
    {
        if (Targets.Count == 0)
            return Transform.Position;
        var sum = Vector3.Zero;
        foreach (var target in Targets)
            sum += target.Position;
        return sum / Targets.Count;
    }

    /// <summary>One step of critically damped smoothing towards a moving target; no time (or no speed) leaves the position as it was.</summary>
    public static float SmoothApproach(float pastPosition, float pastTargetPosition, float targetPosition, float speed, float deltaTime)
    {
        var t = deltaTime * speed;
        if (t <= 0f)
            return pastPosition;
        var v = (targetPosition - pastTargetPosition) / t;
        var f = pastPosition - pastTargetPosition + v;
        return targetPosition - v + f * MathF.Exp(-t);
    }

    private IEnumerator Follow()
    {
        yield return WaitEndOfFrame.Instance;
        while (true)
        {
            Step();
            yield return WaitEndOfFrame.Instance;
        }
    }

    private void Step()
    {
        var goal = GoalPoint();
        var frameTime = PauseManager.IsPaused ? Time.UnscaledDeltaTime : Time.SmoothDeltaTime;
        var step = frameTime * speed;
        var position = Transform.Position;
        Transform.Position = Hero?.IsMoving == true
            ? MoveTowards(position, goal, 2f * step)
            : Vector3.Lerp(position, goal, Math.Clamp(step, 0f, 1f));
    }

    /// <summary>
    /// The rig depth nearest <paramref name="goalZ"/> at which the room's walkable rows, from <paramref name="roomTop"/>
    /// to <paramref name="roomBottom"/> (world z), stay within the screen band from <paramref name="bandBottom"/> to
    /// <paramref name="bandTop"/> (pixels from the bottom): the view scrolls no further up than puts the first row just
    /// under the band's top, nor further down than puts the last just over its bottom. A room shorter than the band
    /// sits in its middle. <paramref name="view"/> is the camera as it stands with the rig at <paramref name="rigZ"/>.
    /// </summary>
    public static float FrameDepth(OrthoCamera view, float rigZ, float goalZ, float roomTop, float roomBottom, float bandBottom, float bandTop)
    {
        var x = view.Position.X;
        var (topY, bottomY) = (view.WorldToScreenPoint(new Vector3(x, 0f, roomTop)).Y, view.WorldToScreenPoint(new Vector3(x, 0f, roomBottom)).Y);
        var perUnit = (topY - bottomY) / (roomTop - roomBottom);
        if (!(perUnit > 0f))
            return goalZ;
        var highest = rigZ + (topY - bandTop) / perUnit;
        var lowest = rigZ + (bottomY - bandBottom) / perUnit;
        return lowest >= highest ? (lowest + highest) * 0.5f : Math.Clamp(goalZ, lowest, highest);
    }

    /// <summary>
    /// The rig depth nearest <paramref name="goalZ"/> that shows <paramref name="others"/> within the band from
    /// <paramref name="bandBottom"/> to <paramref name="bandTop"/>, moved no further than keeps <paramref name="hero"/>
    /// within it: the hero always stays in view, the others as far as they fit beside it; others spread over more than
    /// the band leave the goal as it is. A gap of a hundredth of the band is kept at both ends. The spans are in pixels
    /// from the bottom, with the rig at <paramref name="rigZ"/>.
    /// </summary>
    public static float SightDepth(OrthoCamera view, float rigZ, float goalZ, ScreenSpan hero, ScreenSpan others, float bandBottom, float bandTop)
    {
        var at = view.Position;
        var perUnit = view.WorldToScreenPoint(at + Vector3.UnitZ).Y - view.WorldToScreenPoint(at).Y;
        if (!(perUnit > 0f))
            return goalZ;
        var gap = (bandTop - bandBottom) * SightGap;
        var (bottom, top) = (bandBottom + gap, bandTop - gap);
        return Within(Within(goalZ, rigZ, perUnit, others, bottom, top), rigZ, perUnit, hero, bottom, top);
    }

    // The depth nearest z that puts the span between bottom and top; a span taller than that (bosses spread over the
    // room) leaves z as it is. Moving the rig one unit deeper into the room lowers everything on screen by perUnit pixels.
    private static float Within(float z, float rigZ, float perUnit, ScreenSpan span, float bottom, float top)
    {
        var (lowest, highest) = (rigZ + (span.Top - top) / perUnit, rigZ + (span.Bottom - bottom) / perUnit);
        return lowest > highest ? z : Math.Clamp(z, lowest, highest);
    }

    // Only the depth follows the targets, within the room's walls; the offset still applies to all three axes.
    private Vector3 GoalPoint()
    {
        var rig = Transform.Position;
        var goal = new Vector3(rig.X, rig.Y, CalculateTargetPosition().Z) + offset;
        return goal with { Z = KeepRoomInView(goal.Z) };
    }

    private float KeepRoomInView(float goalZ)
    {
        if (cam is null || Framing?.Invoke() is not { } frame)
            return goalZ;
        var (view, rigZ) = (cam.Projection, Transform.Position.Z);
        var z = FrameDepth(view, rigZ, goalZ, frame.RoomTop, frame.RoomBottom, frame.BandBottom, frame.BandTop);
        return Sight?.Invoke() is { } sight ? SightDepth(view, rigZ, z, sight.Hero, sight.Others, frame.BandBottom, frame.BandTop) : z;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 goal, float maxDistance)
    {
        var toGoal = goal - current;
        var distance = toGoal.Length();
        return distance <= maxDistance || distance == 0f ? goal : current + toGoal / distance * maxDistance;
    }
}
