namespace Nubrick.Windows.Animator.Animators;

/// <summary>
/// Shows and hides with no animation: an animated show raises show start and show end at once, inside the
/// call, and the immediate variants change nothing. The tweening animators derive from it.
/// </summary>
public class BaseAnimator
{
    public View? view;

    /// <summary>The bound view; only valid after <see cref="Init"/>.</summary>
    protected View View => view ?? throw new InvalidOperationException("Animator used before it was bound to a view.");

    public virtual void Init(View view) => this.view = view;

    public virtual void ShowAnimation()
    {
        View.OnShowStartEvent();
        View.OnShowEndEvent();
    }

    public virtual void HideAnimation()
    {
        View.OnHideStartEvent();
        View.OnHideEndEvent();
    }

    public virtual void ShowImmediately()
    {
    }

    public virtual void HideImmediately()
    {
    }

    // Each event is read when it fires, so listeners added after the tween started still run.
    protected void RaiseShowStart() => View.OnShowStartEvent();

    protected void RaiseShowEnd() => View.OnShowEndEvent();

    protected void RaiseHideStart() => View.OnHideStartEvent();

    protected void RaiseHideEnd() => View.OnHideEndEvent();
}
