using System.Globalization;
using Services.Ads;
using Services.Analytics;
using Glimmora.Platform.UI;
using UI.Common;
using Utility.Extensions;

namespace UI.Lobby.Widgets;

/// <summary>"+{0}" gold for one rewarded advertisement; the coins fly from the middle of the screen to the gold counter.</summary>
public sealed class AdsSoftWidgetView : WidgetViewBase<AdsSoftWidgetData>
{
    public const string Format = "+{0}";

    public Label? value;

    public override void SetData(AdsSoftWidgetData data)
    {
        if (value is not null)
            value.Text = string.Format(CultureInfo.InvariantCulture, Format, data.Value);
        OnClick = Nothing;
        OnClick += _ => RewardAdRequest.Show(AdsAnalyticsPlacement.BankLot1Widget, () => Pay(data.Value));
    }

    private static void Pay(int amount)
    {
        var centre = Vector2Extensions.Half;
        UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(centre.X, centre.Y, amount));
    }
}
