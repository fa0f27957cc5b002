using System.Text.Json;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Services;

/// <summary>The analytics file of a test, read back as "name {parameters as JSON}" per event once every line reported is written.</summary>
internal sealed class AnalyticsRecorder(FileAnalyticsClient client)
{
    public static AnalyticsRecorder Plug(Glimmora.Platform.Hosting.GameHost host)
    {
        var client = new FileAnalyticsClient(PersistentData.Folder, host.Clock);
        ServiceDevices.Current.Analytics = client;
        return new AnalyticsRecorder(client);
    }

    public FileAnalyticsClient Client => client;

    /// <summary>Every event reported so far, oldest first, as "name {parameters}".</summary>
    public IReadOnlyList<string> All
    {
        get
        {
            client.Flush();
            return PersistentData.Folder.TryReadAllText(FileAnalyticsClient.FileName, out var text)
                ? [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Describe)]
                : [];
        }
    }

    private static string Describe(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        return $"{root.GetProperty("name").GetString()} {root.GetProperty("parameters").GetRawText()}";
    }
}
