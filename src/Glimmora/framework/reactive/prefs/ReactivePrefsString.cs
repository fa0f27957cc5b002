/*
 * Reads a text preference straight from the store and leaves an entry that TryGetString rejects to
 * Recover, which calls TryConvert.
 */
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as text, as typed.</summary>
public sealed class ReactivePrefsString(string defaultValue, string valueName) : ReactivePrefsValue<string>(defaultValue, valueName)
{
    protected override string Read() => Store.TryGetString(ValueName, out var stored) ? stored : Recover();

    protected override void Write(string value) => Store.SetString(ValueName, value);

    protected override bool TryConvert(PreferenceKind kind, out string value)
    {
        // Every number has a text form, so conversion always succeeds: integer 5 becomes "5".
        value = StoredEntry.Text(Store, ValueName, kind);
        return true;
    }
}
