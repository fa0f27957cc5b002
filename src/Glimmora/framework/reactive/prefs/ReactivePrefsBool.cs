namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as an integer: 1 for true, 0 for false; any non-zero integer reads true.</summary>
public sealed class ReactivePrefsBool(bool defaultValue, string valueName) : ReactivePrefsValue<bool>(defaultValue, valueName)
{
    protected override bool Read() => Store.GetInt(ValueName, DefaultValue ? 1 : 0) != 0;

    protected override void Write(bool value) => Store.SetInt(ValueName, value ? 1 : 0);
}
