using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as a float. No game value is NaN or infinite, so a stored one reads as the default.</summary>
public sealed class ReactivePrefsFloat(float defaultValue, string valueName, Predicate<float>? accepts = null)
    : ReactivePrefsValue<float>(defaultValue, valueName, accepts)
{
    protected override float Read()
    {
        if (!Store.TryGetFloat(ValueName, out var stored))
            return Recover();
        return float.IsFinite(stored) ? Checked(stored) : Replace($"holds {stored}, which is not a finite number");
    }

    protected override void Write(float value) => Store.SetFloat(ValueName, value);

    protected override bool TryConvert(PreferenceKind kind, out float value) => StoredEntry.TryFloat(Store, ValueName, kind, out value);
}
