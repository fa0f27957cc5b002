/*
 * Checks how AdsManager reads its key and unit from a settings file. Each test writes the file
 * into a temporary folder of its own and then creates a host on that folder; the file has to be
 * there first for the host to find it.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Services;
using Services.Ads;

namespace Glimmora.Tests.Services;

/// <summary>The advertising key and unit of the services' settings: a malformed one is named once and the network's default used, so videos still load.</summary>
public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// 86 characters, with a hyphen and an underscore among them to show that both are accepted.
    /// </summary>
    private const string GoodKey = "abcdefghij-abcdefghij_abcdefghijabcdefghijabcdefghijabcdefghijabcdefghijabcdefghij1234";
    private readonly string folder = Directory.CreateTempSubdirectory("glimmora-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The bad keys are too short, one character too long, or hold a space; the bad units use
    /// capitals, have 15 digits instead of 16, or hold a letter beyond f.
    /// </summary>
    [Theory]
    [InlineData("adsSdkKey", "short")]
    [InlineData("adsSdkKey", GoodKey + "!")]
    [InlineData("adsSdkKey", "abcdefghij abcdefghij_abcdefghijabcdefghijabcdefghijabcdefghijabcdefghijabcdefghij1234")]
    [InlineData("adsRewardedUnitId", "5C3A9E1F7B2D4086")]
    [InlineData("adsRewardedUnitId", "5c3a9e1f7b2d408")]
    [InlineData("adsRewardedUnitId", "5c3a9e1f7b2d408g")]
    public void A_malformed_key_or_unit_is_warned_of_once_by_name_and_the_default_is_used(string setting, string value)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $"{{\"{setting}\":\"{value}\"}}");
        using var host = new GameHost(folder);
        var (key, unit) = (AdsManager.SdkKey, AdsManager.RewardedAdUnitId);

        Assert.True(AdsManager.IsSdkKey(key) && AdsManager.IsUnitId(unit));
        Assert.NotEqual(value, setting == "adsSdkKey" ? key : unit);
        // Read a second time to prove that the warning is not repeated.
        _ = (AdsManager.SdkKey, AdsManager.RewardedAdUnitId);
        var warning = Assert.Single(host.Log.TextsOf(LogType.Warning));
        Assert.Contains($"\"{setting}\"", warning);
        // The warning names the setting but must not print its value.
        Assert.DoesNotContain(value, warning);
    }

    [Fact]
    public void A_key_and_unit_of_the_right_shape_are_used()
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $"{{\"adsSdkKey\":\"{GoodKey}\",\"adsRewardedUnitId\":\"0123456789abcdef\"}}");
        using var host = new GameHost(folder);

        Assert.Equal((GoodKey, "0123456789abcdef"), (AdsManager.SdkKey, AdsManager.RewardedAdUnitId));
        Assert.Empty(host.Log.TextsOf(LogType.Warning));
    }
}
