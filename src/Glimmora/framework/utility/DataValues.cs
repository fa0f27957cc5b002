namespace Nubrick.SaveData;

/// <summary>The named values of the key-value save file, as held in memory.</summary>
internal sealed class DataValues
{
    public Dictionary<string, object> Datas { get; } = new(StringComparer.Ordinal);

    public void AddValue(string key, object value) => Datas[key] = value;

    public bool ContainsKey(string key) => Datas.ContainsKey(key);

    public object? GetValue(string key) => Datas.GetValueOrDefault(key);
}
