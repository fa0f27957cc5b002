using Glimmora.Platform.Hosting;
using Glimmora.Platform.Services;

namespace Glimmora.Platform.Tests.Services;

public sealed class StoreLinkTests
{
    [Theory]
    [InlineData("market://details?id=com.studio.game", "com.studio.game")]
    [InlineData("market://details?id=Game_2.Beta", "Game_2.Beta")]
    public void A_store_link_with_a_plain_identifier_is_accepted(string url, string identifier)
    {
        Assert.True(StoreLink.TryParse(url, out var parsed));
        Assert.Equal(identifier, parsed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("market://details?id=")]
    [InlineData("https://example.com/details?id=com.studio.game")]
    [InlineData("MARKET://details?id=com.studio.game")]
    [InlineData("market://details?id=com.studio.game&referrer=x")]
    [InlineData("market://details?id=com.studio.game/../../x")]
    [InlineData("market://details?id=com.studio game")]
    [InlineData("market://details?id=com.studio%2Egame")]
    [InlineData("market://details?id=com.studio.game\n")]
    [InlineData("market://details?id=com.stüdio.game")]
    [InlineData(" market://details?id=com.studio.game")]
    public void Anything_else_is_refused(string? url) => Assert.False(StoreLink.TryParse(url, out _));

    [Fact]
    public void An_identifier_longer_than_the_limit_is_refused() =>
        Assert.False(StoreLink.IsValidIdentifier(new string('a', StoreLink.MaxIdentifierLength + 1)));

    [Theory]
    [InlineData("https://store.example/details?id=", true)]
    [InlineData(null, false)]
    [InlineData("http://store.example/details?id=", false)]
    [InlineData("file:///etc/details?id=", false)]
    [InlineData("https://user:pass@store.example/details?id=", false)]
    [InlineData("details?id=", false)]
    public void A_web_store_page_is_only_an_absolute_https_address(string? pageUrl, bool accepted)
    {
        Assert.Equal(accepted, StoreLink.TryHttpsPage(pageUrl, "com.studio.game", out var page));
        if (accepted)
            Assert.Equal("https://store.example/details?id=com.studio.game", page);
    }

    [Fact]
    public void The_opener_hands_only_valid_identifiers_to_the_device()
    {
        using var host = new GameHost();
        var device = new RecordingUrlDevice();
        ServiceDevices.Current.Urls = device;

        Assert.True(UrlOpener.Open("market://details?id=com.studio.game"));
        Assert.False(UrlOpener.Open("market://details?id=x;rm -rf"));

        Assert.Equal(["com.studio.game"], device.Opened);
    }

    private sealed class RecordingUrlDevice : IUrlDevice
    {
        public List<string> Opened { get; } = [];

        public void OpenStorePage(string identifier) => Opened.Add(identifier);
    }
}
