/*
 * Turns an answered school offer into one event, using the same table for both schools.
 */
using Glimmora.Platform.Services;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>Reports a magic-school swap answered as "school_change".</summary>
public sealed class SchoolChangeAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<SchoolChangeAnalyticsData>(sendEvent)
{
    private readonly NameTable<MagicType> schools = AnalyticsNames.Magic();

    /// <summary>
    /// A hero of Fire who refuses Water gives current "fire", new "water" and result false.
    /// </summary>
    public override void Report(SchoolChangeAnalyticsData data) => SendEvent("school_change", new AnalyticsParameters()
        .Add("current", schools[data.Current])
        .Add("new", schools[data.New])
        .Add("result", data.Result), false);
}
