/*
 * Tests the preference store from its typed values down to the file on disk, its backup and its
 * recovery from damage. A test gets a store from Launch, changes it, and writes either with Save
 * or with EndFrame followed by Writer.Flush. A further Launch on the same folder then reads back
 * what reached the disk. Each Launch replaces the rig's Writer and Failures, so a test that still
 * needs the current ones looks at the disk through Peek instead. Tests of damage edit the file
 * between two launches, after a helper has written it twice so that a backup exists.
 */
using System.Runtime.Versioning;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StorageRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The backup, temporary and damaged files are named by adding a suffix to this path.
    /// </summary>
    private string PrefsPath => rig.PathOf(PreferenceStore.FileName);

    [Fact]
    public void Values_read_back_by_kind_and_another_kind_gives_the_default()
    {
        var store = rig.Launch();
        store.SetInt("Gold", 120);
        store.SetFloat("Volume", 0.75f);
        store.SetString("Nick", "Mage");

        Assert.Equal(120, store.GetInt("Gold", 5));
        Assert.Equal(0.75f, store.GetFloat("Volume", 1f));
        Assert.Equal("Mage", store.GetString("Nick", "x"));
        // A number is not converted between kinds: Gold holds the int 120, yet reading it as a
        // float gives the caller's 9.
        Assert.Equal(9f, store.GetFloat("Gold", 9f));
        Assert.Equal("d", store.GetString("Gold", "d"));
        Assert.Equal(7, store.GetInt("Nick", 7));
        Assert.Equal(3, store.GetInt("Absent", 3));
        Assert.Null(store.GetString("Absent", null));
        Assert.True(store.TryGetKind("Nick", out var kind));
        Assert.Equal(PreferenceKind.String, kind);
        Assert.False(store.TryGetKind("Absent", out _));
    }

    [Fact]
    public void Empty_text_is_a_stored_value_not_an_absent_key()
    {
        var store = rig.Launch();
        store.SetString("Balance", "");
        // A null text is stored as empty text, so the key exists and the default of 100 is not
        // used.
        store.SetString("Other", null);

        Assert.True(store.HasKey("Balance"));
        Assert.Equal("", store.GetString("Balance", "100"));
        Assert.Equal("", store.GetString("Other", "100"));
        Assert.False(store.TryGetDecimal("Balance", out _));
    }

    [Fact]
    public void Overwriting_with_another_kind_replaces_the_entry()
    {
        var store = rig.Launch();
        store.SetInt("Key", 4);
        store.SetString("Key", "four");

        Assert.Equal(-1, store.GetInt("Key", -1));
        Assert.Equal("four", store.GetString("Key"));
    }

    [Fact]
    public void Decimal_text_is_the_same_text_to_every_reader_and_equal_to_the_same_text_typed()
    {
        var store = rig.Launch();
        // The value is beyond 2^53, where a double can no longer hold every whole number, so a
        // detour through floating point would lose the final 1.
        store.SetDecimal("Mark", -638_000_000_000_000_001L);
        store.SetString("Typed", "42");
        Assert.True(store.Save());

        Assert.Equal("-638000000000000001", store.GetString("Mark"));
        Assert.True(store.TryGetDecimal("Typed", out var typed));
        Assert.Equal(42L, typed);
        // Typed already holds the text 42, and a decimal is kept as its text, so this changes
        // nothing and the store stays clean.
        store.SetDecimal("Typed", 42);
        Assert.False(store.IsDirty);

        var loaded = rig.Launch();
        Assert.True(loaded.TryGetDecimal("Mark", out var mark));
        Assert.Equal(-638_000_000_000_000_001L, mark);
    }

    [Fact]
    public void Delete_key_and_delete_all_remove_entries_and_mark_the_store_changed()
    {
        var store = rig.Launch();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();

        // Deleting a key that is not there is no change, so it must not cause a write.
        store.DeleteKey("Missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("A");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("A"));

        store.DeleteAll();
        store.Save();
        // The backup still holds B from the first save, so this also shows that a deleted key does
        // not come back from there.
        Assert.False(rig.Launch().HasKey("B"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_reload_exactly(float value)
    {
        var store = rig.Launch();
        store.SetFloat("F", value);
        store.Save();

        // The comparison holds for NaN too, because the assertion uses Equals, under which NaN
        // equals itself.
        Assert.Equal(value, rig.Launch().GetFloat("F"));
    }

    [Fact]
    public void Every_kind_survives_a_reload_with_its_kind_in_key_order()
    {
        var store = rig.Launch();
        store.SetInt("Int", int.MinValue);
        store.SetString("Text", "ünï \"quoted\" \n line");
        store.SetString("Number", "12");
        store.SetDecimal("Digits", 7);
        store.Save();

        var loaded = rig.Launch();
        Assert.Equal(int.MinValue, loaded.GetInt("Int"));
        Assert.Equal("ünï \"quoted\" \n line", loaded.GetString("Text"));
        // The text 12 is not read as an int, so the kind must have been stored along with the
        // value.
        Assert.Equal(0, loaded.GetInt("Number"));
        Assert.Equal("7", loaded.GetString("Digits"));
        Assert.False(loaded.IsDirty);
        var text = File.ReadAllText(PrefsPath);
        // Digits was set last but stands before Int in the file, so entries are written by key and
        // not in the order they were set.
        Assert.True(text.IndexOf("\"Digits\"", StringComparison.Ordinal) < text.IndexOf("\"Int\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_change_is_handed_to_the_writer_at_the_end_of_a_frame_and_written_off_the_frame()
    {
        var store = rig.Launch();
        rig.EndFrame(store);
        // A frame without a change hands nothing over, so no file appears.
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("A", 1);
        Assert.True(store.IsDirty);
        rig.EndFrame(store);
        // Flush only waits for what EndFrame handed over and takes no snapshot itself, so the
        // value on disk proves that the frame did its part.
        rig.Writer.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(1, rig.Launch().GetInt("A"));
    }

    [Fact]
    public void Writing_the_value_already_held_writes_nothing()
    {
        var store = rig.Launch();
        store.SetInt("A", 1);
        store.Save();
        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Moving the write time back a day makes a needless rewrite visible even if it came within
        // the same clock tick as the first.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddDays(-1));

        store.SetInt("A", 1);
        rig.EndFrame(store, 1000);
        rig.Writer.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(PrefsPath));
    }

    [Fact]
    public void Changes_made_while_the_writer_is_busy_are_coalesced_into_one_write_of_the_newest_state()
    {
        var store = rig.Launch();
        // The gate is set before the first change, so that the write of Gen 0 is the one held
        // back.
        using var gate = new WriterGate(rig.Writer);
        store.SetInt("Gen", 0);
        rig.EndFrame(store, 1000);
        gate.WaitUntilWriting();

        for (var gen = 1; gen <= 20; gen++)
        {
            store.SetInt("Gen", gen);
            rig.EndFrame(store, 100);
        }
        // A further second without a change gives the newest state time to be handed over while
        // the first write is still held.
        rig.EndFrame(store, 1000);
        gate.Open();
        rig.Writer.Flush();

        // One write is the held Gen 0 and the other is Gen 20; the states between them were
        // replaced before the writer got to them.
        Assert.Equal(2, gate.Writes);
        Assert.False(store.IsDirty);
        Assert.Equal(20, rig.Launch().GetInt("Gen"));
    }

    [Fact]
    public void A_kill_between_the_snapshot_and_its_write_loses_only_that_snapshot()
    {
        var store = rig.Launch();
        store.SetInt("Gold", 100);
        store.Save();
        var gate = new WriterGate(rig.Writer);
        store.SetInt("Gold", 250);
        rig.EndFrame(store, 1000);
        gate.WaitUntilWriting();

        // The process dies here: the snapshot is in memory only. The next launch reads what is on disk.
        var relaunched = rig.Launch();
        // The held write is ended only after the relaunch has read the disk, so 250 cannot have
        // reached the file before that read.
        gate.Kill();

        Assert.Equal(100, relaunched.GetInt("Gold"));
        Assert.Equal(StoredFileSource.File, relaunched.LoadedFrom);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"double\",\"value\":1}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"int\",\"value\":\"1\"}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"int\",\"value\":1.5}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"float\",\"value\":\"abc\"}]}")]
    [InlineData("{\"format\":2,\"entries\":[]}")]
    [InlineData("[]")]
    [InlineData("")]
    public void Damaged_file_is_moved_aside_logged_and_the_backup_read_which_is_never_replaced_by_it(string damaged)
    {
        WriteTwoGenerations();
        // The main file held Gen 2 and the backup holds Gen 1, so reading 1 below proves that the
        // backup was used. A file without a checksum can still be read, so the JSON rows have to
        // fail on their content: an unknown kind, a value of the wrong type, another format number
        // or a root that is not an object.
        File.WriteAllText(PrefsPath, damaged);

        var store = rig.Launch();

        Assert.Equal(StoredFileSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("Gen"));
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".damaged-1"));
        Assert.Contains(rig.LogLines, m => m.Type == LogType.Warning && m.Text.Contains("damaged-1"));
        // The store starts out changed after reading the backup, so the next save puts a good main
        // file back.
        Assert.True(store.IsDirty);
        store.SetInt("Gen", 3);
        store.Save();
        store.SetInt("Gen", 4);
        store.Save();
        Assert.Equal(4, rig.Peek().GetInt("Gen"));
        // The save of 3 had no good main file to keep, and the save of 4 then made 3 the backup.
        // The damaged text never got there.
        Assert.Contains("\"value\":3}", File.ReadAllText(PrefsPath + ".bak"));
    }

    [Fact]
    public void Damaged_file_without_backup_gives_an_empty_store_and_never_overwrites_earlier_damage()
    {
        File.WriteAllText(PrefsPath + ".damaged-1", "older damage");
        File.WriteAllText(PrefsPath, "{broken");

        var store = rig.Launch();

        Assert.False(store.HasKey("Gen"));
        Assert.Equal("older damage", File.ReadAllText(PrefsPath + ".damaged-1"));
        // The name ending in 1 is taken by earlier damage, so the new damage gets the next number.
        Assert.Equal("{broken", File.ReadAllText(PrefsPath + ".damaged-2"));
    }

    [Fact]
    public void Damaged_file_and_damaged_backup_give_an_empty_store_with_both_logged_and_kept()
    {
        WriteTwoGenerations();
        File.WriteAllText(PrefsPath, "{broken");
        File.WriteAllText(PrefsPath + ".bak", "{broken too");

        var store = rig.Launch();

        Assert.Equal(StoredFileSource.None, store.LoadedFrom);
        Assert.False(store.HasKey("Gen"));
        Assert.Equal(2, rig.LogLines.Count(m => m.Type == LogType.Warning));
        Assert.Equal("{broken too", File.ReadAllText(PrefsPath + ".bak.damaged-1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_store_with_a_good_backup_reads_the_backup_and_keeps_it(bool danglingSymlink)
    {
        WriteTwoGenerations();
        File.Delete(PrefsPath);
        // The link's target does not exist, so the name is present in the folder but there is
        // nothing to read; this has to count as a missing file.
        if (danglingSymlink)
            File.CreateSymbolicLink(PrefsPath, rig.PathOf("gone.json"));

        var store = rig.Launch();

        Assert.Equal(StoredFileSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("Gen"));
        Assert.Single(rig.LogLines, m => m.Text.Contains("is missing; reading its backup"));
        // Changing another key forces a write while Gen still comes from the backup. Gen must end
        // up in the new main file, and the backup must stay as it was.
        store.SetInt("Other", 5);
        store.Save();
        Assert.Equal(1, rig.Launch().GetInt("Gen"));
        Assert.Contains("{\"key\":\"Gen\",\"kind\":\"int\",\"value\":1}", File.ReadAllText(PrefsPath + ".bak"));
    }

    [Theory]
    [InlineData("read-only folder", "the data folder is not writable")]
    [InlineData("immovable folder in place of the temporary file", "the data folder is not writable")]
    [InlineData("immovable folder in place of the backup", "the data folder is not writable")]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_be_written_is_reported_once_retried_quietly_and_saved_as_soon_as_it_can(string blocker, string reason)
    {
        var store = rig.Launch();
        store.SetInt("A", 1);
        store.Save();
        var reasons = new List<string>();
        // Launch creates a new Failures object, so the handler is added after it.
        rig.Failures.Failing += reasons.Add;
        // The block is lifted by the call below, or by the rig's Dispose if an assertion fails
        // first; otherwise the temporary folder could not be deleted.
        var unblock = rig.UntilDisposed(Block(blocker));
        store.SetInt("A", 2);

        for (var second = 0; second < 5; second++)
        {
            rig.EndFrame(store, 1000);
            rig.Writer.Flush();
        }

        Assert.True(store.IsDirty);
        // A direct Save fails as well and returns false, and it must not add a second error line.
        Assert.False(store.Save());
        Assert.Single(rig.LogLines, m => m.Type == LogType.Error);
        Assert.Equal([reason], reasons);
        Assert.True(rig.Failures.IsFailing);
        // Peek leaves the rig's writer and failure state alone; Launch would replace both, and the
        // retry below needs them.
        Assert.Equal(1, rig.Peek().GetInt("A"));

        unblock();
        // The clock moves on by the full retry interval, so the next attempt is due in this frame.
        rig.EndFrame(store, StorageWriter.RetryMilliseconds);
        rig.Writer.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(2, rig.Launch().GetInt("A"));
    }

    [UnsupportedOSPlatform("windows")]
    private Action Block(string blocker)
    {
        // Each case returns the Dispose of its UnwritableFolder, and calling that makes the folder
        // writable again.
        switch (blocker)
        {
            case "read-only folder":
                return new UnwritableFolder(rig.Folder.Root).Dispose;
            case "immovable folder in place of the temporary file":
                Directory.CreateDirectory(PrefsPath + ".tmp");
                // Once it can be moved, the next retry moves it aside.
                return new UnwritableFolder(PrefsPath + ".tmp").Dispose;
            default:
                // A folder cannot be created where a file has the name. File.Delete does nothing
                // if there is no backup yet.
                File.Delete(PrefsPath + ".bak");
                Directory.CreateDirectory(PrefsPath + ".bak");
                return new UnwritableFolder(PrefsPath + ".bak").Dispose;
        }
    }

    [Theory]
    [InlineData("\"IsTutorCompleted\"", "\"IsDutorCompleted\"")]
    [InlineData("\"value\":777", "\"value\":776")]
    [InlineData("{\"key\":\"GlobalSoft\",\"kind\":\"int\",\"value\":777},", "")]
    public void A_file_that_parses_but_does_not_match_its_checksum_is_damaged_and_its_backup_read(string part, string damage)
    {
        WriteProgress();
        // Each edit leaves valid JSON with known kinds, so only the checksum can reveal it.
        // GlobalSoft sorts before IsTutorCompleted, so its entry is removed together with the
        // comma after it.
        File.WriteAllText(PrefsPath, File.ReadAllText(PrefsPath).Replace(part, damage, StringComparison.Ordinal));

        var store = rig.Launch();

        Assert.Equal(StoredFileSource.Backup, store.LoadedFrom);
        // The damaged file held 777 and the backup 700, so 700 shows which one was read.
        Assert.Equal((1, 700), (store.GetInt("IsTutorCompleted"), store.GetInt("GlobalSoft")));
        Assert.True(File.Exists(PrefsPath + ".damaged-1"));
    }

    [Fact]
    public void A_file_from_before_checksums_still_reads()
    {
        File.WriteAllText(PrefsPath, "{\"format\":1,\"entries\":[{\"key\":\"GlobalSoft\",\"kind\":\"int\",\"value\":5}]}");

        var store = rig.Launch();

        Assert.Equal((StoredFileSource.File, 5), (store.LoadedFrom, store.GetInt("GlobalSoft")));
        store.SetInt("GlobalSoft", 6);
        store.Save();
        // A file read without a checksum gets one the next time it is saved.
        Assert.Equal(ContentSeal.State.Good, ContentSeal.Open(File.ReadAllText(PrefsPath), out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keys_a_checked_file_lacks_are_taken_from_its_backup_with_one_line_but_removed_keys_stay_removed(bool sealedFile)
    {
        var store = rig.Launch();
        store.SetInt("Legacy", 9);
        store.SetInt("Gold", 1);
        store.SetInt("Talent", 3);
        store.Save();
        store.DeleteKey("Legacy");
        store.DeleteKey("Talent");
        store.SetInt("Gold", 2);
        store.Save();
        var written = File.ReadAllText(PrefsPath);
        Assert.Contains("\"removed\":[\"Legacy\",\"Talent\"]", written);
        // The file lost "Talent" from its removed keys: written so by a fault, or, without a checksum, by an older build.
        var lacking = written.Replace(",\"Talent\"]", "]", StringComparison.Ordinal);
        // Talent is now neither an entry nor listed as removed, while the backup still has it as
        // 3. With a valid checksum it is restored from there; without one the file is taken as it
        // stands. Legacy is still listed as removed and stays away in both cases.
        File.WriteAllText(PrefsPath, sealedFile ? Resealed(lacking) : Unsealed(lacking));

        var loaded = rig.Launch();

        Assert.Equal((2, sealedFile, false), (loaded.GetInt("Gold"), loaded.HasKey("Talent"), loaded.HasKey("Legacy")));
        Assert.Equal(sealedFile ? 3 : 0, loaded.GetInt("Talent"));
        var warnings = rig.LogLines.Where(static l => l.Type == LogType.Warning).ToArray();
        Assert.Equal(sealedFile ? 1 : 0, warnings.Length);
        if (sealedFile)
            Assert.Contains("taken from the backup: Talent.", warnings[0].Text);
    }

    private static string Unsealed(string text)
    {
        // Relies on the checksum being the last member: everything from there on is cut and the
        // object closed again. The text must contain a checksum, or the slice throws.
        var at = text.LastIndexOf(",\"checksum\"", StringComparison.Ordinal);
        return text[..at] + "}";
    }

    /// <summary>
    /// The edit made the old checksum wrong, so it is cut off and a new one is computed over the
    /// edited text.
    /// </summary>
    private static string Resealed(string text) =>
        System.Text.Encoding.UTF8.GetString(ContentSeal.Seal(System.Text.Encoding.UTF8.GetBytes(Unsealed(text))));

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_path_with_control_characters_is_logged_quoted_with_escapes()
    {
        Assert.Equal("/plain/path", Log.Quote("/plain/path"));
        Assert.Equal("\"/a\\u000ab\\u001b[31m\"", Log.Quote("/a\nb\u001b[31m"));
        var folder = new DataFolder(Path.Combine(rig.Folder.Root, "odd\nname"));
        Directory.CreateDirectory(folder.Root);
        File.WriteAllText(folder.PathOf("prefs.json"), "damaged");

        // Creating the store already reads the file, so the damage is logged here. No launch has
        // run in this test, so rig.Failures is still null and a new object takes its place.
        new PreferenceStore(new StorageWriter(folder, rig.Failures ?? new StorageFailures(rig.Clock), rig.Clock), rig.Clock);

        var line = Assert.Single(rig.LogLines, l => l.Type == LogType.Warning).Text;
        Assert.DoesNotContain('\n', line);
        Assert.Contains("odd\\u000aname", line);
    }

    // Two writes, so the backup holds the first: the tutorial done and 700 gold.
    private void WriteProgress()
    {
        var store = rig.Launch();
        store.SetInt("IsTutorCompleted", 1);
        store.SetInt("GlobalSoft", 700);
        store.Save();
        store.SetInt("GlobalSoft", 777);
        store.Save();
    }

    /// <summary>
    /// Leaves Gen 2 in the main file and Gen 1 in the backup, so the value read tells which file it
    /// came from.
    /// </summary>
    private void WriteTwoGenerations()
    {
        var store = rig.Launch();
        store.SetInt("Gen", 1);
        store.Save();
        store.SetInt("Gen", 2);
        store.Save();
    }
}
