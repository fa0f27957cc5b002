/*
 * Fades a view's canvas group between minOpacity and maxOpacity, either over fadeDuration or at
 * once. Both paths first kill the tween kept in fadeTween, so two fades started here never drive
 * the alpha together, and both switch raycast blocking immediately, not at the fade's end. The
 * animated path also raises the base class's start and end events; the immediate path raises none.
 */
using Glimmora.Platform.Tweening;

namespace Nubrick.Windows.Animator.Animators;

/// <summary>Fades the view's canvas group on real time; the pointer is let through the moment a hide begins.</summary>
public sealed class FadeAnimator : BaseAnimator
{
    public float fadeDuration = 0.25f;
    public float minOpacity;
    public float maxOpacity = 1f;
    public Ease fadeEaseIn = Ease.OutQuad;
    public Ease fadeEaseOut = Ease.InQuad;
    public Tween fadeTween;

    public override void ShowAnimation()
    {
        fadeTween = Fade(maxOpacity, fadeEaseIn).OnStart(RaiseShowStart).OnComplete(RaiseShowEnd);
        View.CG.BlocksRaycasts = true;
    }

    public override void HideAnimation()
    {
        fadeTween = Fade(minOpacity, fadeEaseOut).OnStart(RaiseHideStart).OnComplete(RaiseHideEnd);
        View.CG.BlocksRaycasts = false;
    }

    public override void ShowImmediately() => Set(maxOpacity, blocksRaycasts: true);

    public override void HideImmediately() => Set(minOpacity, blocksRaycasts: false);

    private Tween Fade(float alpha, Ease ease)
    {
        // Also runs before the first fade, when fadeTween still holds its default value.
        fadeTween.Kill();
        var group = View.CG;
        return Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, fadeDuration)
            .SetEase(ease).SetUpdate(TweenUpdate.Unscaled).SetTarget(group);
    }

    private void Set(float alpha, bool blocksRaycasts)
    {
        fadeTween.Kill();
        View.CG.Alpha = alpha;
        View.CG.BlocksRaycasts = blocksRaycasts;
    }
}
