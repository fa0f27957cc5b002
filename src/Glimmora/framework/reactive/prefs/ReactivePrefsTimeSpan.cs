namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as the decimal text of the span's tick count; an empty entry reads the zero span.</summary>
public sealed class ReactivePrefsTimeSpan(TimeSpan defaultValue, string valueName) : ReactivePrefsValue<TimeSpan>(defaultValue, valueName)
{
    public static string TimeSpanToString(TimeSpan span) => ReactivePrefsLong.LongToString(span.Ticks);

    public static TimeSpan StringToTimeSpan(string? text) => TimeSpan.FromTicks(ReactivePrefsLong.StringToLong(text));

    protected override TimeSpan Read() => StringToTimeSpan(Store.GetString(ValueName, TimeSpanToString(DefaultValue)));

    protected override void Write(TimeSpan value) => Store.SetString(ValueName, TimeSpanToString(value));
}
