using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Tests.Assets;

public sealed class AssetRegistryTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Style
    {
        public string Name = "";
    }

    [Fact]
    public void FirstLoad_BuildsTheAsset_LaterLoadsShareIt()
    {
        var builds = 0;
        AssetRegistry.Register("Styles/Chapter101/1_DarkMapStyle.style", () => new Style { Name = $"dark {++builds}" });

        var first = AssetRegistry.Load<Style>("Styles/Chapter101/1_DarkMapStyle.style");
        Assert.True(AssetRegistry.TryGet<Style>("Styles/Chapter101/1_DarkMapStyle.style", out var second));

        Assert.Same(first, second);
        Assert.Equal("dark 1", second.Name);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void MissingKeyOrWrongType_GivesNull_WithoutALog()
    {
        AssetRegistry.Register("Templates/Tiles/1_Wall.tile", () => "not a style");

        Assert.Null(AssetRegistry.Load<Style>("Templates/Tiles/1_Wall.tile"));
        Assert.False(AssetRegistry.TryGet<Style>("Templates/Tiles/2_Missing.tile", out var missing));
        Assert.Null(missing);
        Assert.Equal("not a style", AssetRegistry.Load<string>("Templates/Tiles/1_Wall.tile"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void RegisteringAgain_ReplacesTheBuilderAndItsAsset()
    {
        AssetRegistry.Register("key", () => new Style { Name = "old" });
        Assert.Equal("old", AssetRegistry.Load<Style>("key")!.Name);

        AssetRegistry.Register("key", () => new Style { Name = "new" });

        Assert.Equal("new", AssetRegistry.Load<Style>("key")!.Name);
    }

    [Fact]
    public void FailingBuilder_IsLoggedWithItsKey_AndTriedAgain()
    {
        var calls = 0;
        AssetRegistry.Register("broken", () => ++calls == 1 ? throw new InvalidOperationException("boom") : new Style());
        host.AllowException("boom");

        Assert.Null(AssetRegistry.Load<Style>("broken"));
        Assert.Contains(host.Log, m => m.Type == LogType.Exception && m.Text.Contains("'broken'") && m.Text.Contains("boom"));
        Assert.NotNull(AssetRegistry.Load<Style>("broken"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/x")]
    [InlineData("")]
    public void UnsafeKeys_CannotBeRegistered_OrLoaded(string key)
    {
        Assert.Throws<ArgumentException>(() => AssetRegistry.Register(key, () => new Style()));
        Assert.Null(AssetRegistry.Load<Style>(key));
    }
}
