using Data;
using Nubrick.Windows;

namespace UI.Lobby.Widgets;

/// <summary>The battle tab's widgets: the advertisement gold widget, paying the bank's advertisement amount.</summary>
public sealed class WidgetsView : View
{
    public AdsSoftWidgetView? adsSoftWidgetView;

    protected override void OnInit()
    {
        if (adsSoftWidgetView is null)
            return;
        adsSoftWidgetView.Init();
        adsSoftWidgetView.SetData(new AdsSoftWidgetData { Value = GameDataContainer.Global.Bank.GoldAds });
    }
}
