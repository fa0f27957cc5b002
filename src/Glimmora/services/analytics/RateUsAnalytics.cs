using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>Reports the rate prompt's answer as "rate_us"; the result goes as its number (0, 1, 5).</summary>
public sealed class RateUsAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<RateUsAnalyticsData>(sendEvent)
{
    private readonly NameTable<RateUsShowReason> reasons = new(
        (RateUsShowReason.None, "none"),
        (RateUsShowReason.NewVersion, "new_version"),
        (RateUsShowReason.NewPlayer, "new_player"));

    public override void Report(RateUsAnalyticsData data) => SendEvent("rate_us", new AnalyticsParameters()
        .Add("show_reason", reasons[data.Reason])
        .Add("result", (int)data.Result), false);
}
