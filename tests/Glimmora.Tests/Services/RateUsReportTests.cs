/*
 * Checks the one analytics event a rate-us result sends: each row stores a prompt state, reports
 * the template built from it and compares the line read back from the analytics file.
 */
using System.Globalization;
using Data;
using Glimmora.Content;
using Glimmora.Platform.Hosting;
using Nubrick.Helpers.VersionIncrementor;
using Services.Analytics;

namespace Glimmora.Tests.Services;

public sealed class RateUsReportTests : IDisposable
{
    private readonly GameHost host = new();

    public RateUsReportTests() => GameContent.Register(host.Engine);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, true, RateUsResult.None, "{\"show_reason\":\"new_player\",\"result\":0}")]
    [InlineData(true, false, RateUsResult.Decline, "{\"show_reason\":\"new_version\",\"result\":1}")]
    [InlineData(true, true, RateUsResult.Accept, "{\"show_reason\":\"none\",\"result\":5}")]
    public void The_reason_is_read_from_the_stored_prompt_state_and_the_result_goes_as_its_number(
        bool shown, bool sameVersion, RateUsResult result, string parameters)
    {
        // Plugged in before the report, since it replaces the analytics device and an event sent
        // earlier would miss its file.
        var analytics = AnalyticsRecorder.Plug(host);
        var global = GameDataContainer.Global;
        var version = BuildVersionData.I!.BundleVersion;
        global.RateUsIsShowed.Value = shown;
        // Stored as text, equal to the bundle version or one lower; an already shown prompt
        // expects new_version for the lower one and none for the equal one.
        global.RateUsShowedVersion.Value = (sameVersion ? version : version - 1).ToString(CultureInfo.InvariantCulture);

        AnalyticsManager.RateUsAnalytics.Report(RateUsAnalyticsData.Template(result));

        Assert.Equal(["rate_us " + parameters], analytics.All);
    }
}
