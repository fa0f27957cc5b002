using System.Runtime.CompilerServices;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>Stored as the enumeration value's number; a number that names no member still reads as that number.</summary>
public sealed class ReactivePrefsEnum<T>(T defaultValue, string valueName) : ReactivePrefsValue<T>(defaultValue, valueName)
    where T : struct, Enum
{
    protected override T Read()
    {
        var number = Store.GetInt(ValueName, ToNumber(DefaultValue));
        return Unsafe.As<int, T>(ref number);
    }

    protected override void Write(T value) => Store.SetInt(ValueName, ToNumber(value));

    private static int ToNumber(T value)
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
            throw new NotSupportedException($"{typeof(T).Name} does not have 32-bit values.");
        return Unsafe.As<T, int>(ref value);
    }
}
