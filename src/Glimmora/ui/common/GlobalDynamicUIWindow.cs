using Nubrick.Windows;

namespace UI.Common;

/// <summary>The always-present overlay of toasts; the windows manager never shows or hides it.</summary>
public sealed class GlobalDynamicUIWindow : WindowView
{
    public GameMessagesView? gameMessagesView;

    public override bool Ignore => true;

    protected override void OnInit() => gameMessagesView?.Init();
}
