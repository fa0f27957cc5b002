namespace Glimmora.Platform.Services;

/// <summary>An analytics service client: events are buffered by the client and sent when it flushes.</summary>
public interface IAnalyticsClient
{
    void ReportEvent(string name, AnalyticsParameters parameters);

    /// <summary>Sends the buffered events now.</summary>
    void Flush();
}
