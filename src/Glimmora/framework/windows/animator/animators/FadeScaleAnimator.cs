namespace Nubrick.Windows.Animator.Animators;

/// <summary>Kept for content that names it; it animates nothing, exactly like the base animator.</summary>
public sealed class FadeScaleAnimator : BaseAnimator;
