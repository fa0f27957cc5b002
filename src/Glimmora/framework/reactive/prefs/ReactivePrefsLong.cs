using System.Globalization;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as invariant decimal text; an empty entry reads 0.</summary>
public sealed class ReactivePrefsLong(long defaultValue, string valueName) : ReactivePrefsValue<long>(defaultValue, valueName)
{
    public static string LongToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null or empty text is 0; other text must be a decimal integer (a format error otherwise).</summary>
    public static long StringToLong(string? text) =>
        string.IsNullOrEmpty(text) ? 0L : long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    protected override long Read() => StringToLong(Store.GetString(ValueName, LongToString(DefaultValue)));

    protected override void Write(long value) => Store.SetString(ValueName, LongToString(value));
}
