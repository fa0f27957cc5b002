using System.Runtime.CompilerServices;
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>
/// Stored as the enumeration value's number; a number that names no member still reads as that number, unless
/// the value's range (<paramref name="accepts"/>) refuses it.
/// </summary>
public sealed class ReactivePrefsEnum<T>(T defaultValue, string valueName, Predicate<T>? accepts = null)
    : ReactivePrefsValue<T>(defaultValue, valueName, accepts)
    where T : struct, Enum
{
    protected override T Read() => Store.TryGetInt(ValueName, out var stored) ? Checked(FromNumber(stored)) : Recover();

    protected override void Write(T value) => Store.SetInt(ValueName, ToNumber(value));

    protected override bool TryConvert(PreferenceKind kind, out T value)
    {
        var whole = StoredEntry.TryInteger(Store, ValueName, kind, int.MinValue, int.MaxValue, out var number);
        value = FromNumber((int)number);
        return whole;
    }

    private static T FromNumber(int number) => Unsafe.As<int, T>(ref number);

    private static int ToNumber(T value)
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
            throw new NotSupportedException($"{typeof(T).Name} does not have 32-bit values.");
        return Unsafe.As<T, int>(ref value);
    }
}
