using Nubrick.Windows;

namespace UI.Common;

/// <summary>The always-present overlay of toasts and reward fly-ins; the windows manager never shows or hides it by type.</summary>
public sealed class GlobalDynamicUIWindow : WindowView
{
    public GameMessagesView? gameMessagesView;
    public UICollectorView? uiCollectorView;

    public override bool Ignore => true;

    protected override void OnInit()
    {
        gameMessagesView?.Init();
        uiCollectorView?.Init();
    }
}
