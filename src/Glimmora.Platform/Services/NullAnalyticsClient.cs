namespace Glimmora.Platform.Services;

/// <summary>The analytics client of an engine without one: events go nowhere.</summary>
public sealed class NullAnalyticsClient : IAnalyticsClient
{
    public void ReportEvent(string name, AnalyticsParameters parameters)
    {
    }

    public void Flush()
    {
    }
}
