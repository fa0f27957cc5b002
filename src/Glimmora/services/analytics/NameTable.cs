using System.Globalization;

namespace Services.Analytics;

/// <summary>
/// The fixed texts that stand for the members of an enumeration in analytics events. The texts are part of the
/// event format, so they are written out, never derived from member names.
/// </summary>
public sealed class NameTable<TEnum> where TEnum : struct, Enum
{
    private readonly IReadOnlyDictionary<TEnum, string> texts;

    public NameTable(params (TEnum Value, string Text)[] entries) =>
        texts = entries.ToDictionary(entry => entry.Value, entry => entry.Text);

    /// <summary>
    /// The text of <paramref name="value"/>. A number that names no member (an old save, a cast) is sent as its
    /// decimal text rather than failing the caller.
    /// </summary>
    public string this[TEnum value] =>
        texts.TryGetValue(value, out var text) ? text : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
