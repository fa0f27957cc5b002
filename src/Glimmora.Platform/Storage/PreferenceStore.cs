using System.Diagnostics.CodeAnalysis;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The key-value preference store: typed int, float and text values kept in memory and written to
/// one file in the data folder. The frame loop calls <see cref="FlushIfChanged"/> at the end of every
/// frame and <see cref="Save"/> at quit; every write is atomic and keeps the previous file as a backup.
/// Reading a key as a kind other than the one stored gives the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private const string BackupName = FileName + ".bak";

    private readonly DataFolder folder;
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);

    // A failed write is not retried every frame: only a new change (or an explicit Save) tries again.
    private bool writeFailed;

    /// <summary>Loads the store from the folder's file; a damaged file is moved aside and the backup read.</summary>
    public PreferenceStore(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.folder = folder;
        Load();
    }

    /// <summary>Whether something changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores text under the key; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.Remove(key))
            MarkChanged();
    }

    public void DeleteAll()
    {
        if (entries.Count == 0)
            return;
        entries.Clear();
        MarkChanged();
    }

    /// <summary>Writes the store to its file now. False (with the error logged) when the write failed.</summary>
    public bool Save()
    {
        try
        {
            folder.WriteAllTextAtomic(FileName, PreferenceFile.Write(entries));
            IsDirty = false;
            writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
                Log.Exception($"Saving preferences to {folder.PathOf(FileName)}", e);
            writeFailed = true;
            return false;
        }
    }

    /// <summary>Writes the file only when something changed since the last write.</summary>
    public void FlushIfChanged()
    {
        if (IsDirty && !writeFailed)
            Save();
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Stored values write through on every assignment, often with the value already held: only a real
        // change makes the file worth writing again.
        if (entries.TryGetValue(key, out var held) && held == value)
            return;
        entries[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        writeFailed = false;
    }

    private void Load()
    {
        if (TryLoadFrom(FileName, out var found) || !found)
            return;
        Log.Warning($"Preferences file {folder.PathOf(FileName)} is damaged; {MoveAside(FileName)}; reading the backup.");
        if (TryLoadFrom(BackupName, out found))
        {
            // Rewrite the main file from the backup at the next flush.
            IsDirty = true;
            return;
        }
        if (found)
            Log.Warning($"Preferences backup {folder.PathOf(BackupName)} is damaged too; starting with empty preferences.");
    }

    /// <summary>True when the file was read; <paramref name="found"/> says whether there was a file at all.</summary>
    private bool TryLoadFrom(string name, out bool found)
    {
        string? text;
        try
        {
            found = folder.TryReadAllText(name, out text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Reading preferences from {folder.PathOf(name)}", e);
            found = true;
            return false;
        }
        return found && PreferenceFile.TryRead(text!, entries);
    }

    /// <summary>Renames the damaged file to the first free "name.damaged-N" and says where it went.</summary>
    private string MoveAside(string name)
    {
        try
        {
            var n = 1;
            while (folder.Exists($"{name}.damaged-{n}"))
                n++;
            var target = $"{name}.damaged-{n}";
            File.Move(folder.PathOf(name), folder.PathOf(target));
            return $"kept as {target}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
