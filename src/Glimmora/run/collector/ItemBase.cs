using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace Utility.ItemCollector;

/// <summary>One floor item: its state, what its collection grants, and the tweens that move it.</summary>
public sealed class ItemBase : Component
{
    public ItemState State;
    public Action? Callback;
    public Tween AnimationTween;
    public Tween DropTween;
    public Tween ReleaseTween;
    public Tween PunchTween;
    public float ReleaseSpeed;

    /// <summary>Stops every tween of the item and forgets it and the callback.</summary>
    public void Clear()
    {
        AnimationTween.Kill();
        DropTween.Kill();
        ReleaseTween.Kill();
        PunchTween.Kill();
        (AnimationTween, DropTween, ReleaseTween, PunchTween) = (default, default, default, default);
        State = ItemState.None;
        Callback = null;
    }
}
