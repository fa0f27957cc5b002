using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The key-value preference store: typed int, float and text values kept in memory and saved to one file in the
/// data folder. The frame loop calls <see cref="FlushIfChanged"/> at the end of every frame: a changed store is
/// snapshotted there (at most every <see cref="SnapshotIntervalMilliseconds"/>) and written by the background
/// <see cref="StorageWriter"/>, so a kill loses well under a second of changes and no frame waits for the disk.
/// The file follows the <see cref="AtomicFile"/> rules (backup, damaged files moved aside, interrupted writes), and
/// a key that a file with a good checksum lacks but its backup holds (and the game never removed) is taken from the backup.
/// Reading a key as a kind other than the one stored gives the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const long SnapshotIntervalMilliseconds = 250;

    private readonly StorageWriter writer;
    private readonly QueuedFile file;
    private readonly IClock clock;
    private readonly PreferenceFile format = new();
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);

    // The keys in ordinal order, kept as keys come and go, so a snapshot needs no sorting.
    private readonly List<string> sortedKeys = [];

    // The keys removed from the store, in ordinal order, kept in the file so a backup does not bring them back.
    private readonly List<string> removedKeys = [];

    private long changes;
    private long snapshotChanges;
    private long snapshotGeneration;
    private long lastSnapshotAt = -SnapshotIntervalMilliseconds;

    /// <summary>Loads the store by the file's recovery rules; a store read from its backup saves itself again soon.</summary>
    public PreferenceStore(StorageWriter writer, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(clock);
        this.writer = writer;
        this.clock = clock;
        file = writer.Open(FileName);
        LoadedFrom = Load();
    }

    /// <summary>Where the store was read from at start.</summary>
    public StoredFileSource LoadedFrom { get; }

    /// <summary>Whether a change is not yet known to be on disk.</summary>
    public bool IsDirty => changes != snapshotChanges || file.WrittenGeneration < snapshotGeneration;

    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => TryGetFloat(key, out var value) ? value : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") => TryGetString(key, out var value) ? value : defaultValue;

    public bool TryGetInt(string key, out int value)
    {
        var found = TryGet(key, PreferenceKind.Int, out var entry);
        value = entry.Int;
        return found;
    }

    public bool TryGetFloat(string key, out float value)
    {
        var found = TryGet(key, PreferenceKind.Float, out var entry);
        value = entry.Float;
        return found;
    }

    /// <summary>The text under the key (a new string when the text was stored as a number).</summary>
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        var found = TryGet(key, PreferenceKind.String, out var entry);
        value = found ? entry.TextValue() : null;
        return found;
    }

    /// <summary>A text entry that is a decimal integer, read as the number without making a string.</summary>
    public bool TryGetDecimal(string key, out long value)
    {
        value = 0;
        if (!TryGet(key, PreferenceKind.String, out var entry))
            return false;
        if (entry.IsDigits)
        {
            value = entry.Digits;
            return true;
        }
        return entry.Text!.Length > 0 && long.TryParse(entry.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The kind of the entry under the key; false when there is none.</summary>
    public bool TryGetKind(string key, out PreferenceKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        var found = entries.TryGetValue(key, out var entry);
        kind = entry.Kind;
        return found;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores text under the key; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    /// <summary>Stores the invariant decimal text of <paramref name="value"/> (a text entry), without making a string.</summary>
    public void SetDecimal(string key, long value) => Set(key, PreferenceValue.Decimal(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!entries.Remove(key))
            return;
        sortedKeys.RemoveAt(sortedKeys.BinarySearch(key, StringComparer.Ordinal));
        MarkRemoved(key);
        changes++;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0)
            return;
        foreach (var key in sortedKeys)
            MarkRemoved(key);
        entries.Clear();
        sortedKeys.Clear();
        changes++;
    }

    /// <summary>Writes the store to its file now and waits for it. False when the write failed (reported, and retried).</summary>
    public bool Save()
    {
        if (changes != snapshotChanges)
            Snapshot();
        writer.Flush();
        return file.WrittenGeneration >= snapshotGeneration;
    }

    /// <summary>
    /// Hands a snapshot of the changes to the writer now, without waiting for the interval or the disk: a save of
    /// another file handed over after this is written after it.
    /// </summary>
    public void HandOver()
    {
        if (changes != snapshotChanges)
            Snapshot();
    }

    /// <summary>Hands a snapshot to the writer when something changed since the last one and the interval has passed.</summary>
    public void FlushIfChanged()
    {
        if (changes != snapshotChanges && clock.TickCountMilliseconds - lastSnapshotAt >= SnapshotIntervalMilliseconds)
            Snapshot();
    }

    private void Snapshot()
    {
        snapshotGeneration = file.Save(format.Write(sortedKeys, entries, removedKeys));
        snapshotChanges = changes;
        lastSnapshotAt = clock.TickCountMilliseconds;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out value) && value.Kind == kind)
            return true;
        value = default;
        return false;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Stored values write through on every assignment, often with the value already held: only a real
        // change makes the file worth writing again.
        if (entries.TryGetValue(key, out var held))
        {
            if (held == value)
                return;
        }
        else
        {
            sortedKeys.Insert(~sortedKeys.BinarySearch(key, StringComparer.Ordinal), key);
            if (removedKeys.Count > 0 && removedKeys.BinarySearch(key, StringComparer.Ordinal) is >= 0 and var at)
                removedKeys.RemoveAt(at);
        }
        entries[key] = value;
        changes++;
    }

    private void MarkRemoved(string key)
    {
        var at = removedKeys.BinarySearch(key, StringComparer.Ordinal);
        if (at < 0)
            removedKeys.Insert(~at, key);
    }

    private StoredFileSource Load()
    {
        var source = file.File.TryLoad<StoredPreferences>(PreferenceFile.TryRead, out var loaded);
        if (source == StoredFileSource.None)
            return source;
        foreach (var (key, value) in loaded.Entries)
            entries[key] = value;
        removedKeys.AddRange(loaded.Removed);
        removedKeys.Sort(StringComparer.Ordinal);
        // Read from the backup: the file itself is written again from it at the next flush.
        if (source == StoredFileSource.Backup)
            changes++;
        else if (loaded.Sealed)
            TakeMissingFromBackup(loaded.Removed);
        sortedKeys.AddRange(entries.Keys);
        sortedKeys.Sort(StringComparer.Ordinal);
        return source;
    }

    // A file its checksum vouches for that lacks keys its backup holds, which the game never removed, lost them
    // before it was written: they are read from the backup. (A file from before checksums kept no record of the
    // keys removed, so a key it lacks may have been removed on purpose: it is left as it is.)
    private void TakeMissingFromBackup(HashSet<string> removed)
    {
        if (!file.File.TryReadBackup<StoredPreferences>(PreferenceFile.TryRead, out var backup))
            return;
        var taken = new List<string>();
        foreach (var (key, value) in backup.Entries)
        {
            if (!entries.ContainsKey(key) && !removed.Contains(key))
            {
                entries[key] = value;
                taken.Add(key);
            }
        }
        if (taken.Count == 0)
            return;
        taken.Sort(StringComparer.Ordinal);
        Logging.Log.Warning($"{Logging.Log.Quote(file.File.Path)} lacks {taken.Count} stored value(s) that its backup holds; taken from the backup: {string.Join(", ", taken)}.");
        changes++;
    }
}
