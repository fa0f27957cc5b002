namespace Nubrick.Helpers.DebugHelper.Utility;

/// <summary>
/// A map from text to on/off that the scene stores as two parallel lists, texts in <see cref="keyData"/> and
/// values in <see cref="valueData"/>.
/// </summary>
public sealed class StringBoolDictionary : Dictionary<string, bool>
{
    public List<string> keyData = [];
    public List<bool> valueData = [];

    /// <summary>Before the scene stores the map: the lists take every entry in enumeration order.</summary>
    public void OnBeforeStore()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>
    /// After the scene loaded the lists: the map takes them pair by pair. A repeated key keeps its last value;
    /// entries past the shorter list are ignored.
    /// </summary>
    public void OnAfterLoad()
    {
        Clear();
        var count = System.Math.Min(keyData.Count, valueData.Count);
        for (var i = 0; i < count; i++)
            this[keyData[i]] = valueData[i];
    }
}
