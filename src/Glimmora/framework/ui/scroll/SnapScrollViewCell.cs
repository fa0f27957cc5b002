using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;

namespace Nubrick.UI.Scroll;

/// <summary>
/// A recycled cell of a <see cref="SnapScrollView{TItem, TContext}"/>. Its look follows only its place in the
/// view: the animator's "scroll" state is held, not played, at the cell's position.
/// </summary>
public abstract class SnapScrollViewCell<TItem, TContext> : ScrollSnapCell where TContext : ISnapScrollContext, new()
{
    public static readonly int ScrollState = Glimmora.Platform.Rendering.Animator.StringToHash("scroll");

    public Animator? animator;

    private SnapScrollView<TItem, TContext>? view;
    private float currentPosition;

    protected TContext Context => List.Context;

    protected SnapScrollView<TItem, TContext> List => view ?? throw new InvalidOperationException($"The cell '{Name}' belongs to no list.");

    public sealed override void UpdateContent(int index) => UpdateContent(List.Items[index]);

    public abstract void UpdateContent(TItem item);

    public override void UpdatePosition(float position)
    {
        currentPosition = position;
        if (animator is { IsActiveAndEnabled: true })
            animator.Play(ScrollState, position);
        if (animator is not null)
            animator.Speed = 0f;
    }

    internal void Attach(SnapScrollView<TItem, TContext> list)
    {
        view = list;
        OnAttached();
    }

    /// <summary>The cell's own set-up, once it knows its list.</summary>
    protected virtual void OnAttached()
    {
    }

    protected override void OnEnable() => UpdatePosition(currentPosition);
}
