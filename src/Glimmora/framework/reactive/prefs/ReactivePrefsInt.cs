/*
 * Keeps a watched int in the preference store; a number read back passes through Checked, and a
 * failed read goes to Recover.
 */
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as an integer.</summary>
public sealed class ReactivePrefsInt(int defaultValue, string valueName, Predicate<int>? accepts = null)
    : ReactivePrefsValue<int>(defaultValue, valueName, accepts)
{
    protected override int Read() => Store.TryGetInt(ValueName, out var stored) ? Checked(stored) : Recover();

    protected override void Write(int value) => Store.SetInt(ValueName, value);

    protected override bool TryConvert(PreferenceKind kind, out int value)
    {
        var whole = StoredEntry.TryInteger(Store, ValueName, kind, int.MinValue, int.MaxValue, out var number);
        // The int bounds given to TryInteger are what let a converted long fit this cast.
        value = (int)number;
        return whole;
    }
}
