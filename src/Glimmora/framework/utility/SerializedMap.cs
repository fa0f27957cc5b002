namespace Nubrick.Helpers;

/// <summary>
/// A dictionary that editor-set data can hold, kept as two lists paired by position. Content fills the lists;
/// <see cref="OnAfterDeserialize"/> rebuilds the entries from them, <see cref="OnBeforeSerialize"/> writes them back.
/// </summary>
public class SerializedMap<K, V> : Dictionary<K, V> where K : notnull
{
    public List<K> keyData = [];

    public List<V> valueData = [];

    /// <summary>Writes the entries to the lists, in the dictionary's order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>Rebuilds the entries from the lists: a repeated key keeps its last value; unpaired entries are ignored.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keyData.Count && i < valueData.Count; i++)
            this[keyData[i]] = valueData[i];
    }
}
