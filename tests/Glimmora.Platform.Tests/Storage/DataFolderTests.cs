/*
 * Tests how the data folder's place is chosen and how plain file names are read, appended to and
 * deleted inside it. ResolveDefault is tested as a static method on given values, so the machine's
 * own environment plays no part. The other tests share a DataFolder whose root lies inside a
 * temporary folder that Dispose removes.
 */
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DataFolder folder;

    /// <summary>
    /// The root is a subfolder that does not exist yet, so a test can see when it gets created.
    /// </summary>
    public DataFolderTests() => folder = new DataFolder(Path.Combine(temp.Path, "data"));

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("/override", "/xdg", "/home/u", "/override")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/glimmora")]
    [InlineData("", "/xdg", "/home/u", "/xdg/glimmora")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/glimmora")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/glimmora")]
    public void Resolve_default_prefers_override_then_xdg_then_home(string? overridePath, string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.ResolveDefault(overridePath, xdg, home));

    [Fact]
    public void Resolve_default_without_any_home_asks_for_the_data_option()
    {
        // An empty home counts as no home, so there is nothing left to build a path from.
        var error = Assert.Throws<InvalidOperationException>(() => DataFolder.ResolveDefault(null, null, ""));
        Assert.Contains("--data", error.Message);
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub\\file.json")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("a\0b")]
    public void Names_that_could_leave_the_folder_are_rejected(string name)
    {
        // Both calls must reject the name, so a read cannot get around the check that PathOf
        // makes.
        Assert.ThrowsAny<ArgumentException>(() => folder.PathOf(name));
        Assert.ThrowsAny<ArgumentException>(() => folder.TryReadAllText(name, out _));
    }

    [Fact]
    public void Missing_file_is_reported_and_the_folder_is_created_on_first_write()
    {
        Assert.False(folder.TryReadAllText("Save.json", out var text));
        Assert.Null(text);
        // A failed read must not create the folder; only the append below does.
        Assert.False(Directory.Exists(folder.Root));

        folder.AppendAllText("Save.json", "{\"a\":\"é\"}");

        Assert.True(folder.TryReadAllText("Save.json", out text));
        Assert.Equal("{\"a\":\"é\"}", text);
    }

    [Fact]
    public void Append_exists_and_delete_work_on_plain_names()
    {
        folder.AppendAllText("analytics.jsonl", "{\"e\":1}\n");
        folder.AppendAllText("analytics.jsonl", "{\"e\":2}\n");
        Assert.Equal("{\"e\":1}\n{\"e\":2}\n", File.ReadAllText(folder.PathOf("analytics.jsonl")));
        Assert.True(folder.Exists("analytics.jsonl"));

        folder.Delete("analytics.jsonl");
        // The second delete finds no file and must pass without an exception.
        folder.Delete("analytics.jsonl");

        Assert.False(folder.Exists("analytics.jsonl"));
    }
}
