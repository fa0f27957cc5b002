using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>One lot of a daily offer: its amount and the picture of what it gives.</summary>
public sealed class DailyOfferCellView : View
{
    public Label? text;
    public Image? image;

    public Label? Text => text;

    public Image? Image => image;
}
