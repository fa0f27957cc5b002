namespace Glimmora.Platform.Storage;

/// <summary>What a preference file holds: its entries, and the keys the game removed from it.</summary>
internal sealed class StoredPreferences
{
    public Dictionary<string, PreferenceValue> Entries { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Removed { get; } = new(StringComparer.Ordinal);
}
