/*
 * Keeps a watched bool in the preference store, turning to the inherited Recover when no integer
 * can be read under its name.
 */
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as an integer: 1 for true, 0 for false; any non-zero integer reads true.</summary>
public sealed class ReactivePrefsBool(bool defaultValue, string valueName) : ReactivePrefsValue<bool>(defaultValue, valueName)
{
    protected override bool Read() => Store.TryGetInt(ValueName, out var stored) ? stored != 0 : Recover();

    protected override void Write(bool value) => Store.SetInt(ValueName, value ? 1 : 0);

    protected override bool TryConvert(PreferenceKind kind, out bool value)
    {
        var whole = StoredEntry.TryInteger(Store, ValueName, kind, long.MinValue, long.MaxValue, out var number);
        // Text that is no whole number may still spell true or false, in any letter case.
        if (!whole && kind == PreferenceKind.String && bool.TryParse(Store.GetString(ValueName), out value))
            return true;
        // Also resets the value after a failed parse.
        value = number != 0;
        return whole;
    }
}
