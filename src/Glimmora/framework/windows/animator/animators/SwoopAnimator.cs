/*
 * Swoops a view in and out by running a position tween and a scale tween side by side. Init must
 * run first, since it records the rest position from which both ends of the flight are computed.
 * Each show or hide, animated or immediate, kills the rect's tweens before touching the view;
 * Place then writes position, scale and alpha in one go, except in an animated hide, which starts
 * from the view's present state.
 */
using System.Numerics;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;

namespace Nubrick.Windows.Animator.Animators;

/// <summary>
/// Moves and scales the view on real time: a show always flies in from the rest position minus
/// <see cref="inOffset"/>, a hide flies out to the rest position plus <see cref="outOffset"/>. The rest position
/// is where the view stood when it was bound.
/// </summary>
public sealed class SwoopAnimator : BaseAnimator
{
    public const float DefaultAmplitude = 1.70158f;

    public Vector2 inOffset;
    public Vector2 outOffset;
    public Vector3 inScale = Vector3.One;
    /// <summary>
    /// Doubles as the scale a show starts from, so it shapes the entrance as well as the exit.
    /// </summary>
    public Vector3 outScale = Vector3.Zero;
    public float inDuration;
    public float outDuration;
    public Ease inMoveEase;
    public Ease outMoveEase;
    public Ease inScaleEase;
    public Ease outScaleEase;
    public float inMoveEaseAmplitude = DefaultAmplitude;
    public float outMoveEaseAmplitude = DefaultAmplitude;
    public float inScaleEaseAmplitude = DefaultAmplitude;
    public float outScaleEaseAmplitude = DefaultAmplitude;
    public float inMoveEasePeriod;
    public float outMoveEasePeriod;
    public float inScaleEasePeriod;
    public float outScaleEasePeriod;
    public Vector2 anchoredPosition;

    public override void Init(View view)
    {
        base.Init(view);
        // Offsets are applied to this stored value, not to the current position, so repeated or
        // interrupted swoops do not drift.
        anchoredPosition = view.Rect.AnchoredPosition;
    }

    public override void ShowAnimation()
    {
        var rect = View.Rect;
        Tween.KillAll(rect);
        // The offset is subtracted: with rest (0, 0) and inOffset (0, -100) the view starts at (0,
        // 100) and flies down to rest. Alpha goes back to 1 because HideImmediately leaves it at
        // 0.
        Place(anchoredPosition - inOffset, outScale, alpha: 1f);
        // The events hang on the move alone; the scale tween has the same duration, so one start
        // and one end stand for the whole swoop.
        Move(rect, anchoredPosition, inDuration).SetEase(inMoveEase, inMoveEaseAmplitude, inMoveEasePeriod)
            .OnStart(RaiseShowStart).OnComplete(RaiseShowEnd);
        Scale(rect, inScale, inDuration).SetEase(inScaleEase, inScaleEaseAmplitude, inScaleEasePeriod);
        View.CG.BlocksRaycasts = true;
    }

    public override void HideAnimation()
    {
        var rect = View.Rect;
        Tween.KillAll(rect);
        // Nothing is placed beforehand, so a hide that interrupts a show leaves from the point the
        // view had reached.
        Move(rect, anchoredPosition + outOffset, outDuration).SetEase(outMoveEase, outMoveEaseAmplitude, outMoveEasePeriod)
            .OnStart(RaiseHideStart).OnComplete(RaiseHideEnd);
        Scale(rect, outScale, outDuration).SetEase(outScaleEase, outScaleEaseAmplitude, outScaleEasePeriod);
        View.CG.BlocksRaycasts = false;
    }

    public override void ShowImmediately() => Set(anchoredPosition, inScale, blocksRaycasts: true, alpha: 1f);

    public override void HideImmediately() => Set(anchoredPosition + outOffset, outScale, blocksRaycasts: false, alpha: 0f);

    private void Set(Vector2 position, Vector3 scale, bool blocksRaycasts, float alpha)
    {
        Tween.KillAll(View.Rect);
        Place(position, scale, alpha);
        View.CG.BlocksRaycasts = blocksRaycasts;
    }

    private void Place(Vector2 position, Vector3 scale, float alpha)
    {
        View.Rect.AnchoredPosition = position;
        View.Transform.LocalScale = scale;
        View.CG.Alpha = alpha;
    }

    // Both tweens belong to the rect, so stopping the rect's tweens stops the whole swoop.
    private static Tween Move(RectTransform rect, Vector2 position, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration)
            .SetUpdate(TweenUpdate.Unscaled).SetTarget(rect);

    private static Tween Scale(RectTransform rect, Vector3 scale, float duration)
    {
        // Place writes the scale through View.Transform, so that and the rect's transform must be
        // the same object for a show to grow from outScale.
        var transform = rect.Transform;
        return Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration)
            .SetUpdate(TweenUpdate.Unscaled).SetTarget(rect);
    }
}
