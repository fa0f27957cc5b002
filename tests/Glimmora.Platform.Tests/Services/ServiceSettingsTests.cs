using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;
using Glimmora.Platform.Tests.Storage;

namespace Glimmora.Platform.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DataFolder folder;
    private readonly LogCapture log = new();

    public ServiceSettingsTests() => folder = new DataFolder(temp.Path);

    private IReadOnlyList<string> Warnings => log.TextsOf(LogType.Warning);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void Values_are_read_and_absent_or_empty_ones_give_the_default()
    {
        folder.WriteAllTextAtomic(ServiceSettings.FileName, "{\"adsSdkKey\":\"k-1\",\"internetReachable\":false,\"storePageUrl\":\"\"}");
        var settings = ServiceSettings.Load(folder);

        Assert.Equal("k-1", settings.Text("adsSdkKey"));
        Assert.Null(settings.Text("storePageUrl"));
        Assert.Null(settings.Text("adsRewardedUnitId"));
        Assert.False(settings.Flag("internetReachable", fallback: true));
        Assert.True(settings.Flag("other", fallback: true));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("{\"adsSdkKey\": \"secret-value\"")]
    [InlineData("[\"secret-value\"]")]
    public void A_damaged_file_gives_the_defaults_with_a_warning_that_never_shows_its_text(string text)
    {
        folder.WriteAllTextAtomic(ServiceSettings.FileName, text);

        Assert.Null(ServiceSettings.Load(folder).Text("adsSdkKey"));
        Assert.Contains(Warnings, w => w.Contains(ServiceSettings.FileName));
        Assert.DoesNotContain(Warnings, w => w.Contains("secret-value"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_named_without_its_value_and_gives_the_default()
    {
        folder.WriteAllTextAtomic(ServiceSettings.FileName, "{\"adsSdkKey\":12345678,\"internetReachable\":\"no\"}");
        var settings = ServiceSettings.Load(folder);

        Assert.Null(settings.Text("adsSdkKey"));
        Assert.True(settings.Flag("internetReachable", fallback: true));
        Assert.Equal(2, Warnings.Count);
        Assert.DoesNotContain(Warnings, w => w.Contains("12345678"));
    }
}
