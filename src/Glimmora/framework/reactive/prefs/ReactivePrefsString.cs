namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as text, as typed.</summary>
public sealed class ReactivePrefsString(string defaultValue, string valueName) : ReactivePrefsValue<string>(defaultValue, valueName)
{
    protected override string Read() => Store.GetString(ValueName, DefaultValue);

    protected override void Write(string value) => Store.SetString(ValueName, value);
}
