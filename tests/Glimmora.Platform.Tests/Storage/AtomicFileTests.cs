/*
 * Tests the loading and saving of one file and its .bak and .tmp siblings, through the file object
 * that the rig's writer opens. The usual path is that Launch creates the writer, Lay puts files
 * with a chosen content and write time in the folder, TryLoad reads them with Parse, and Content
 * shows what is left on disk. Launch has to come first, because the rig has no writer until then.
 * What TryLoad found matters to a later WriteText, which keeps the old file as the backup only if
 * it is known to be good.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

/// <summary>The write and recovery rules of a whole-file save, on files laid out as a kill or a damage leaves them.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private const string Name = "Save.json";
    /// <summary>
    /// Fixed write times a minute apart decide which file is newer, however fast the test runs.
    /// With v2 at Older, a whole v3 temporary file at Newer wins; with the times swapped, v2 stays.
    /// </summary>
    private static readonly DateTime Older = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Newer = Older.AddMinutes(1);

    private readonly StorageRig rig = new();

    public void Dispose() => rig.Dispose();

    private string MainPath => rig.PathOf(Name);

    // Whole content is "v" and a number; anything else is damaged.
    private static bool Parse(string text, out int value) =>
        int.TryParse(text.StartsWith('v') ? text[1..] : "x", NumberStyles.None, CultureInfo.InvariantCulture, out value);

    // Each file as "content" or "content@new" (written a minute after the others); "-" for no file.
    [Theory]
    [InlineData("v2", "v1", "-", StoredFileSource.File, 2, "v2", "v1")]
    [InlineData("-", "v1", "-", StoredFileSource.Backup, 1, "-", "v1")]
    [InlineData("broken", "v1", "-", StoredFileSource.Backup, 1, "-", "v1")]
    [InlineData("-", "-", "-", StoredFileSource.None, 0, "-", "-")]
    [InlineData("broken", "broken too", "-", StoredFileSource.None, 0, "-", "-")]
    [InlineData("v2", "v1", "v3 half", StoredFileSource.File, 2, "v2", "v1")]
    [InlineData("v2", "v1", "v3@new", StoredFileSource.Temporary, 3, "v3", "v2")]
    [InlineData("-", "v1", "v3@new", StoredFileSource.Temporary, 3, "v3", "v1")]
    [InlineData("broken", "v1", "v3@new", StoredFileSource.Temporary, 3, "v3", "v1")]
    [InlineData("v2@new", "v1", "v3", StoredFileSource.File, 2, "v2", "v1")]
    public void Loading_recovers_from_what_a_kill_or_damage_left(
        string main, string backup, string temp, StoredFileSource source, int value, string mainAfter, string backupAfter)
    {
        rig.Launch();
        Lay(Name, main);
        Lay(Name + ".bak", backup);
        Lay(Name + ".tmp", temp);

        var loaded = rig.Writer.Open(Name).File.TryLoad<int>(Parse, out var read);

        Assert.Equal(source, loaded);
        // When nothing could be loaded, the value in read is not checked; the row's 0 is compared
        // with 0.
        Assert.Equal(value, source == StoredFileSource.None ? 0 : read);
        Assert.Equal(mainAfter, Content(Name));
        Assert.Equal(backupAfter, Content(Name + ".bak"));
        Assert.False(File.Exists(MainPath + ".tmp"));
        // Damaged main and backup files must survive under a .damaged-1 name with their content
        // unchanged. A half-written temporary file is left out here, as it only has to be gone.
        foreach (var damaged in new[] { main, backup }.Where(static c => c.StartsWith("broken", StringComparison.Ordinal)))
            Assert.Contains(Directory.GetFiles(rig.Folder.Root, "*.damaged-1"), path => File.ReadAllText(path) == damaged);
        Assert.True(rig.LogLines.Count(l => l.Type == LogType.Warning) <= 2);
    }

    [Fact]
    public void A_write_after_a_good_read_keeps_the_previous_file_as_the_backup()
    {
        rig.Launch();
        Lay(Name, "v1");
        var file = rig.Writer.Open(Name).File;
        // This read shows v1 to be good, which is what lets the next write keep it as the backup.
        file.TryLoad<int>(Parse, out _);

        file.WriteText("v2");
        file.WriteText("v3");

        Assert.Equal("v3", Content(Name));
        Assert.Equal("v2", Content(Name + ".bak"));
        // The exact listing also proves that two writes leave no temporary file behind.
        Assert.Equal([Name, Name + ".bak"], Directory.GetFiles(rig.Folder.Root).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("-")]
    public void A_file_not_known_to_be_good_never_becomes_the_backup(string main)
    {
        rig.Launch();
        Lay(Name, main);
        Lay(Name + ".bak", "v1");
        var file = rig.Writer.Open(Name).File;
        file.TryLoad<int>(Parse, out _);

        file.WriteText("v2");

        Assert.Equal("v2", Content(Name));
        Assert.Equal("v1", Content(Name + ".bak"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_file()
    {
        rig.Launch();
        Lay(Name, "v1");
        var file = rig.Writer.Open(Name).File;
        Assert.Equal(StoredFileSource.File, file.TryLoad<int>(Parse, out _));
        // A folder that cannot be moved holds the backup's name, so the write fails when it has to
        // keep v1 there.
        Directory.CreateDirectory(MainPath + ".bak");
        using (new UnwritableFolder(MainPath + ".bak"))
            Assert.ThrowsAny<Exception>(() => file.WriteText("v2"));

        Assert.Equal("v1", Content(Name));
        Assert.False(File.Exists(MainPath + ".tmp"));
    }

    [Theory]
    [InlineData(Name)]
    [InlineData(Name + ".tmp")]
    [InlineData(Name + ".bak")]
    public void A_folder_in_the_way_of_a_save_is_moved_aside_with_what_it_holds_and_the_save_goes_through(string blocked)
    {
        rig.Launch();
        Directory.CreateDirectory(rig.PathOf(blocked));
        File.WriteAllText(Path.Combine(rig.PathOf(blocked), "inside"), "kept");
        var file = rig.Writer.Open(Name).File;

        file.WriteText("v2");
        // The second write has v2 to keep as the backup, so a folder at the .bak name is met by
        // now at the latest.
        file.WriteText("v3");

        Assert.Equal("v3", Content(Name));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(rig.PathOf(blocked) + ".damaged-1", "inside")));
        Assert.Single(rig.LogLines, l => l.Text.Contains("was a folder in the way of a save; kept as " + blocked + ".damaged-1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("")]
    public void Names_that_could_leave_the_folder_are_rejected(string name)
    {
        rig.Launch();
        Assert.ThrowsAny<ArgumentException>(() => rig.Writer.Open(name));
    }

    private void Lay(string name, string spec)
    {
        if (spec == "-")
            return;
        var path = rig.PathOf(name);
        var content = spec.Split('@')[0];
        // The half-written content still starts with v, so it is the number check in Parse that
        // rejects it.
        File.WriteAllText(path, content == "v3 half" ? "v3 and then nothing" : content);
        File.SetLastWriteTimeUtc(path, spec.EndsWith("@new", StringComparison.Ordinal) ? Newer : Older);
    }

    /// <summary>
    /// Gives "-" for an absent file, the same notation Lay takes, so rows can state the expected
    /// state directly. A folder at that name also gives "-".
    /// </summary>
    private string Content(string name) => File.Exists(rig.PathOf(name)) ? File.ReadAllText(rig.PathOf(name)) : "-";
}
