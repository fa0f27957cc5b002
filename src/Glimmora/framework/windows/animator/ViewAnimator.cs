using Nubrick.Windows.Animator.Animators;

namespace Nubrick.Windows.Animator;

/// <summary>A view's choice of animator: the one matching <see cref="animationType"/>, bound to the view by <see cref="Init"/>.</summary>
public sealed class ViewAnimator
{
    public AnimationType animationType;
    public BaseAnimator baseAnimator = new();
    public FadeAnimator fadeAnimator = new();
    public ScaleAnimator scaleAnimator = new();
    public SwoopAnimator swoopAnimator = new();

    /// <summary>The selected animator; null until <see cref="Init"/>.</summary>
    public BaseAnimator? Animator { get; set; }

    public void Init(View view)
    {
        Animator = GetAnimator();
        Animator.Init(view);
    }

    public BaseAnimator GetAnimator() => animationType switch
    {
        AnimationType.Fade => fadeAnimator,
        AnimationType.Scale => scaleAnimator,
        AnimationType.Swoop => swoopAnimator,
        _ => baseAnimator,
    };
}
