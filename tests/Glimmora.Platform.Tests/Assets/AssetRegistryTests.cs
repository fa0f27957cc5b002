/*
 * Exercises a registry that maps a string key to a builder and hands out the object the builder
 * made. Each test registers its own builders and reads them back through Load or TryGet. xUnit
 * makes a new instance of the class per test, so each test gets its own GameHost, whose log shows
 * what the registry reported.
 */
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
    public void First_load_builds_the_asset_later_loads_share_it()
    {
        var builds = 0;
        // The counter is part of the name, so a second build would show as "dark 2" as well as in
        // builds.
        AssetRegistry.Register("Styles/Chapter101/1_DarkMapStyle.style", () => new Style { Name = $"dark {++builds}" });

        var first = AssetRegistry.Load<Style>("Styles/Chapter101/1_DarkMapStyle.style");
        Assert.True(AssetRegistry.TryGet<Style>("Styles/Chapter101/1_DarkMapStyle.style", out var second));

        Assert.Same(first, second);
        Assert.Equal("dark 1", second.Name);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Missing_key_or_wrong_type_gives_null_without_a_log()
    {
        AssetRegistry.Register("Templates/Tiles/1_Wall.tile", () => "not a style");

        Assert.Null(AssetRegistry.Load<Style>("Templates/Tiles/1_Wall.tile"));
        Assert.False(AssetRegistry.TryGet<Style>("Templates/Tiles/2_Missing.tile", out var missing));
        Assert.Null(missing);
        // The same key still yields its string, so the mistyped load before it did not spoil the
        // entry.
        Assert.Equal("not a style", AssetRegistry.Load<string>("Templates/Tiles/1_Wall.tile"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Registering_again_replaces_the_builder_and_its_asset()
    {
        AssetRegistry.Register("key", () => new Style { Name = "old" });
        // This load makes the registry hold a built "old" asset, so registering again has to drop
        // that asset and not only swap the builder.
        Assert.Equal("old", AssetRegistry.Load<Style>("key")!.Name);

        AssetRegistry.Register("key", () => new Style { Name = "new" });

        Assert.Equal("new", AssetRegistry.Load<Style>("key")!.Name);
    }

    [Fact]
    public void Failing_builder_is_logged_with_its_key_and_tried_again()
    {
        var calls = 0;
        // Throws on call 1 and succeeds on call 2, so a remembered failure would make the second
        // load null.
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
    public void Unsafe_keys_cannot_be_registered_or_loaded(string key)
    {
        // Registering a refused key throws, while loading one merely gives null, like a missing
        // key.
        Assert.Throws<ArgumentException>(() => AssetRegistry.Register(key, () => new Style()));
        Assert.Null(AssetRegistry.Load<Style>(key));
    }
}
