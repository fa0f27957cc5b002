using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Nubrick.Helpers.Singleton;
using Nubrick.Helpers.VersionIncrementor;

namespace Glimmora.Tests.Framework.Singletons;

public sealed class ResourceSingletonTests : IDisposable
{
    private readonly GameHost host = new();
    /// <summary>
    /// A fresh name per test instance keeps one test's assets out of another's.
    /// </summary>
    private readonly string resources = Path.Combine(Path.GetTempPath(), "glimmora-resources-" + Guid.NewGuid().ToString("N"));

    public ResourceSingletonTests()
    {
        Directory.CreateDirectory(Path.Combine(resources, "Singletones"));
        Resources.Root = resources;
    }

    public void Dispose()
    {
        // The root is static, so it must be restored or later tests would look in the deleted
        // folder.
        Resources.Root = Resources.DefaultRoot;
        Directory.Delete(resources, recursive: true);
        host.Dispose();
    }

    [Fact]
    public void A_missing_asset_reads_null_and_is_looked_for_again_on_the_next_read()
    {
        // The failed lookup is not remembered, so writing the file is enough for the next read to
        // succeed.
        Assert.Null(Probe.I);
        File.WriteAllText(Path.Combine(resources, "Singletones", "Probe.json"), "{\"Value\":4}");

        Assert.Equal(4, Probe.I!.Value);
        Assert.Equal(1, Probe.Loads);
        Assert.Same(Probe.I, Probe.SeenInside);
    }

    [Fact]
    public void An_asynchronous_load_of_a_missing_asset_fails_the_task()
    {
        var load = Async.LoadAsync();
        host.Step();
        Assert.True(load.IsFaulted);
    }

    /// <summary>
    /// The bundle number is major times 10000 plus minor times 100 plus build: 10000 + 200 + 7 =
    /// 10207, and with build 100 it is 10300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "0.01.000", 100)]
    [InlineData(1, 2, 7, "1.02.007", 10207)]
    [InlineData(1, 2, 100, "1.02.100", 10300)]
    public void Version_texts_pad_and_the_bundle_number_does_not_carry(int major, int minor, int build, string text, int bundle)
    {
        var version = new BuildVersionData { MajorVersion = major, MinorVersion = minor, BuildVersion = build };
        Assert.Equal(text, version.CurrentVersion);
        Assert.Equal(bundle, version.BundleVersion);
        Assert.Equal($"GLIMMORA_V[{text}]_B[{bundle}]", version.NameVersion);
    }

    [Fact]
    public void Increments_reset_the_lower_numbers_and_the_time_is_invariant()
    {
        File.WriteAllText(Path.Combine(resources, "Singletones", "BuildVersionData.json"), "{\"MajorVersion\":1,\"MinorVersion\":2,\"BuildVersion\":7}");
        BuildVersionData.Load();

        BuildVersionData.IncreaseMinor();
        Assert.Equal("1.03.000", BuildVersionData.I!.CurrentVersion);
        BuildVersionData.IncreaseMajor();
        Assert.Equal("2.00.000", BuildVersionData.I.CurrentVersion);
        // The year 2009 is written as "9", without a leading zero, while month, day and time are
        // padded.
        BuildVersionData.SetTime(new DateTime(2009, 3, 5, 14, 7, 0));
        Assert.Equal("03/05/9 14:07", BuildVersionData.I.BuildTime);
    }

    private sealed class Probe : ResourceSingleton<Probe>
    {
        public int Value = 0;

        /// <summary>
        /// Static, so it counts across the whole test run; another test that loads Probe would
        /// upset the expected 1.
        /// </summary>
        public static int Loads { get; private set; }

        public static Probe? SeenInside { get; private set; }

        protected override void OnInstanceLoaded()
        {
            Loads++;
            SeenInside = I;
        }
    }

    /// <summary>
    /// Has no asset file, which is what makes its load fail.
    /// </summary>
    private sealed class Async : ResourceSingleton<Async>;
}
