using System.Globalization;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;

namespace Nubrick.Helpers;

/// <summary>
/// 64-bit numbers kept as text in the preference store. Always invariant, so a value written on a device with a
/// decimal comma reads back anywhere; text that is not a number reads as the caller's default.
/// </summary>
public static class PrefsUtility
{
    public static void SetDouble(string key, double value) => Store.SetString(key, DoubleToString(value));

    public static double GetDouble(string key) => GetDouble(key, 0d);

    /// <summary>The stored value; <paramref name="defaultValue"/> when absent or unreadable, 0 when the text is empty.</summary>
    public static double GetDouble(string key, double defaultValue)
    {
        var text = Store.GetString(key, DoubleToString(defaultValue));
        return TryParseDouble(text, out var value) ? value : defaultValue;
    }

    /// <summary>Round-trip text: it reads back as exactly the same value.</summary>
    public static string DoubleToString(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The number in <paramref name="text"/>; 0 when it is empty or not a number.</summary>
    public static double StringToDouble(string? text) => TryParseDouble(text, out var value) ? value : 0d;

    public static void SetLong(string key, long value) => Store.SetString(key, LongToString(value));

    /// <summary>The stored value; <paramref name="defaultValue"/> when absent or unreadable, 0 when the text is empty.</summary>
    public static long GetLong(string key, long defaultValue)
    {
        var text = Store.GetString(key, LongToString(defaultValue));
        return TryParseLong(text, out var value) ? value : defaultValue;
    }

    public static string LongToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number in <paramref name="text"/>; 0 when it is empty or not a number.</summary>
    public static long StringToLong(string? text) => TryParseLong(text, out var value) ? value : 0L;

    private static PreferenceStore Store => Engine.Current.Service<PreferenceStore>();

    private static bool TryParseDouble(string? text, out double value)
    {
        value = 0d;
        return string.IsNullOrEmpty(text) || double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryParseLong(string? text, out long value)
    {
        value = 0L;
        return string.IsNullOrEmpty(text) || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
