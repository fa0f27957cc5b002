using Data;
using Nubrick.Helpers.VersionIncrementor;

namespace Services.Analytics;

/// <summary>The rate prompt answered, and why it was offered.</summary>
public record struct RateUsAnalyticsData
{
    public RateUsShowReason Reason;
    public RateUsResult Result;

    /// <summary>
    /// The report of <paramref name="result"/>, its reason read from the stored values as they stand: never shown
    /// before (a new player), shown for another build (a new version), or neither.
    /// </summary>
    public static RateUsAnalyticsData Template(RateUsResult result)
    {
        var global = GameDataContainer.Global;
        var version = BuildVersionData.BundleVersionText;
        var reason = !global.RateUsIsShowed.Value ? RateUsShowReason.NewPlayer
            : global.RateUsShowedVersion.Value != version ? RateUsShowReason.NewVersion
            : RateUsShowReason.None;
        return new RateUsAnalyticsData { Reason = reason, Result = result };
    }
}
