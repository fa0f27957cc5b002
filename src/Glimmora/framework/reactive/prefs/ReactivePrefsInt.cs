namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as an integer.</summary>
public sealed class ReactivePrefsInt(int defaultValue, string valueName) : ReactivePrefsValue<int>(defaultValue, valueName)
{
    protected override int Read() => Store.GetInt(ValueName, DefaultValue);

    protected override void Write(int value) => Store.SetInt(ValueName, value);
}
