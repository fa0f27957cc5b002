using System.Globalization;
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as invariant decimal text (kept as the number, so writing and reading make no string); an empty entry reads 0.</summary>
public sealed class ReactivePrefsLong(long defaultValue, string valueName, Predicate<long>? accepts = null)
    : ReactivePrefsValue<long>(defaultValue, valueName, accepts)
{
    public static string LongToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null or empty text is 0; other text must be a decimal integer (a format error otherwise).</summary>
    public static long StringToLong(string? text) =>
        string.IsNullOrEmpty(text) ? 0L : long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    protected override long Read()
    {
        if (Store.TryGetDecimal(ValueName, out var stored))
            return Checked(stored);
        return Store.GetString(ValueName, null) is "" ? Checked(0L) : Recover();
    }

    protected override void Write(long value) => Store.SetDecimal(ValueName, value);

    protected override bool TryConvert(PreferenceKind kind, out long value) =>
        StoredEntry.TryInteger(Store, ValueName, kind, long.MinValue, long.MaxValue, out value);
}
