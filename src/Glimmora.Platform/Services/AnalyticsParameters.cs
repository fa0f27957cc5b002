using System.Collections;
using System.Text;

namespace Glimmora.Platform.Services;

/// <summary>
/// The parameters of one analytics event: text keys to text, integer or boolean values, kept in the order they
/// were added. Adding a key again replaces its value in place.
/// </summary>
public sealed class AnalyticsParameters : IReadOnlyList<KeyValuePair<string, AnalyticsValue>>
{
    private readonly List<KeyValuePair<string, AnalyticsValue>> entries = [];

    public int Count => entries.Count;

    public KeyValuePair<string, AnalyticsValue> this[int index] => entries[index];

    /// <summary>The value under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">No parameter has that key.</exception>
    public AnalyticsValue this[string key] =>
        entries.FindIndex(e => e.Key == key) is var index and >= 0
            ? entries[index].Value
            : throw new KeyNotFoundException($"No analytics parameter \"{key}\".");

    public AnalyticsParameters Add(string key, string value) => Put(key, AnalyticsValue.Of(value));

    public AnalyticsParameters Add(string key, int value) => Put(key, AnalyticsValue.Of(value));

    public AnalyticsParameters Add(string key, bool value) => Put(key, AnalyticsValue.Of(value));

    public IEnumerator<KeyValuePair<string, AnalyticsValue>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>"key=value" for each parameter in order, joined with "; ".</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            if (text.Length > 0)
                text.Append("; ");
            text.Append(key).Append('=').Append(value);
        }
        return text.ToString();
    }

    private AnalyticsParameters Put(string key, AnalyticsValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var index = entries.FindIndex(e => e.Key == key);
        if (index >= 0)
            entries[index] = new(key, value);
        else
            entries.Add(new(key, value));
        return this;
    }
}
