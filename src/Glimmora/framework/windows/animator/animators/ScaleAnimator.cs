/*
 * Animates a view by scaling its transform between minScale and maxScale, switching raycast
 * blocking at once. It keeps no tween handle: ScaleTo and Set clear running tweens with the
 * transform as the key, then the new scale is tweened or written directly. Only the animated path
 * raises the show and hide events.
 */
using System.Numerics;
using Glimmora.Platform.Tweening;

namespace Nubrick.Windows.Animator.Animators;

/// <summary>Scales the view's transform on real time; a new show or hide stops every tween of that transform.</summary>
public sealed class ScaleAnimator : BaseAnimator
{
    public float duration = 0.1f;
    /// <summary>
    /// Left at its default this is zero on each axis, so a hide shrinks the view to nothing.
    /// </summary>
    public Vector3 minScale;
    public Vector3 maxScale = Vector3.One;
    public Ease fadeEaseIn = Ease.OutQuad;
    public Ease fadeEaseOut = Ease.InQuad;

    public override void ShowAnimation()
    {
        ScaleTo(maxScale, fadeEaseIn).OnStart(RaiseShowStart).OnComplete(RaiseShowEnd);
        View.CG.BlocksRaycasts = true;
    }

    public override void HideAnimation()
    {
        ScaleTo(minScale, fadeEaseOut).OnStart(RaiseHideStart).OnComplete(RaiseHideEnd);
        View.CG.BlocksRaycasts = false;
    }

    public override void ShowImmediately() => Set(maxScale, blocksRaycasts: true);

    public override void HideImmediately() => Set(minScale, blocksRaycasts: false);

    private Tween ScaleTo(Vector3 scale, Ease ease)
    {
        Tween.KillAll(View.Transform);
        return View.Transform.TweenLocalScale(scale, duration).SetEase(ease).SetUpdate(TweenUpdate.Unscaled);
    }

    private void Set(Vector3 scale, bool blocksRaycasts)
    {
        // Comes first because a tween still running would overwrite the scale written below on its
        // next update.
        Tween.KillAll(View.Transform);
        View.Transform.LocalScale = scale;
        View.CG.BlocksRaycasts = blocksRaycasts;
    }
}
