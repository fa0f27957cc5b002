namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as a float.</summary>
public sealed class ReactivePrefsFloat(float defaultValue, string valueName) : ReactivePrefsValue<float>(defaultValue, valueName)
{
    protected override float Read() => Store.GetFloat(ValueName, DefaultValue);

    protected override void Write(float value) => Store.SetFloat(ValueName, value);
}
