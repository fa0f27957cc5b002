using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>Hands every pointer release to its listeners, only while enabled. Disabled at creation; the boot enables it.</summary>
public sealed class SystemInputPublisher : NSSingleton<SystemInputPublisher>
{
    private static readonly Action NoClick = static () => { };

    private Action onClick = NoClick;
    private bool enable;

    public bool IsEnabled => enable;

    public void AddOnClickListener(Action action) => onClick += action;

    public void RemoveOnClickListener(Action action) => onClick = (onClick - action) ?? NoClick;

    public void PublishClick()
    {
        if (enable)
            onClick();
    }

    public void SetEnabled(bool value) => enable = value;

    public void Clear() => onClick = NoClick;
}
