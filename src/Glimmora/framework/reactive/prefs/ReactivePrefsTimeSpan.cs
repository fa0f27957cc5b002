using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>
/// Stored as the decimal text of the span's tick count (kept as the number, so the marks written every second
/// make no string); an empty entry reads the zero span.
/// </summary>
public sealed class ReactivePrefsTimeSpan(TimeSpan defaultValue, string valueName, Predicate<TimeSpan>? accepts = null)
    : ReactivePrefsValue<TimeSpan>(defaultValue, valueName, accepts)
{
    public static string TimeSpanToString(TimeSpan span) => ReactivePrefsLong.LongToString(span.Ticks);

    public static TimeSpan StringToTimeSpan(string? text) => TimeSpan.FromTicks(ReactivePrefsLong.StringToLong(text));

    protected override TimeSpan Read()
    {
        if (Store.TryGetDecimal(ValueName, out var ticks))
            return Checked(TimeSpan.FromTicks(ticks));
        return Store.GetString(ValueName, null) is "" ? Checked(TimeSpan.Zero) : Recover();
    }

    protected override void Write(TimeSpan value) => Store.SetDecimal(ValueName, value.Ticks);

    protected override bool TryConvert(PreferenceKind kind, out TimeSpan value)
    {
        var whole = StoredEntry.TryInteger(Store, ValueName, kind, long.MinValue, long.MaxValue, out var ticks);
        value = TimeSpan.FromTicks(ticks);
        return whole;
    }
}
