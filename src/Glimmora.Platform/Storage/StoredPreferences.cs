namespace Glimmora.Platform.Storage;

/// <summary>What a preference file holds: its entries, the keys the game removed from it, and whether its checksum vouches for it.</summary>
internal sealed class StoredPreferences
{
    /// <summary>The file ended with a checksum that matched (a file from before checksums has none).</summary>
    public bool Sealed { get; set; }

    public Dictionary<string, PreferenceValue> Entries { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Removed { get; } = new(StringComparer.Ordinal);
}
