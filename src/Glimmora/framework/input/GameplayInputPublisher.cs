namespace Nubrick.Input;

/// <summary>
/// Hands the readers' clicks and drags (viewport positions of the press and of now) to the game's listeners,
/// only while enabled. Disabled at creation; the boot enables it.
/// </summary>
public sealed class GameplayInputPublisher : DragPublisher<GameplayInputPublisher>
{
    private static readonly Action NoClick = static () => { };

    private Action onClick = NoClick;

    public void AddOnClickListener(Action action) => onClick += action;

    public void RemoveOnClickListener(Action action) => onClick = (onClick - action) ?? NoClick;

    public void PublishClick()
    {
        if (IsEnabled)
            onClick();
    }

    /// <summary>Drops every listener.</summary>
    public override void Clear()
    {
        onClick = NoClick;
        base.Clear();
    }
}
