using System.Globalization;
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>
/// Reads a stored entry that is not in the form its value kind writes, converting it only when nothing is lost:
/// the text "1" or the float 20.0 for an integer, an integer for a float it fits exactly, any number for a text.
/// </summary>
internal static class StoredEntry
{
    // Every integer of at most 24 bits is exactly a float.
    private const int ExactFloatIntegers = 1 << 24;

    public static bool TryInteger(PreferenceStore store, string key, PreferenceKind kind, long min, long max, out long value)
    {
        value = 0;
        switch (kind)
        {
            case PreferenceKind.Int:
                value = store.GetInt(key);
                break;
            case PreferenceKind.Float:
                if (!IsWhole(store.GetFloat(key), out value))
                    return false;
                break;
            default:
                if (!TryParseInteger(store.GetString(key), out value))
                    return false;
                break;
        }
        return value >= min && value <= max;
    }

    public static bool TryFloat(PreferenceStore store, string key, PreferenceKind kind, out float value)
    {
        value = 0f;
        if (kind == PreferenceKind.Int)
        {
            var number = store.GetInt(key);
            value = number;
            return Math.Abs((long)number) <= ExactFloatIntegers;
        }
        return kind == PreferenceKind.String
            && float.TryParse(store.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    public static string Text(PreferenceStore store, string key, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => store.GetInt(key).ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
        _ => store.GetString(key),
    };

    /// <summary>The entry as it is stored, for a log line.</summary>
    public static string Describe(PreferenceStore store, string key, PreferenceKind kind)
    {
        const int Longest = 40;
        var text = Text(store, key, kind);
        if (text.Length > Longest)
            text = text[..Longest] + "…";
        return kind == PreferenceKind.String ? $"the text \"{text}\"" : $"the {kind.ToString().ToLowerInvariant()} {text}";
    }

    private static bool TryParseInteger(string text, out long value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        value = 0;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && IsWhole(real, out value);
    }

    // 2^63: the first whole double outside the 64-bit range.
    private const double LongLimit = 9223372036854775808.0;

    private static bool IsWhole(double real, out long value)
    {
        value = 0;
        if (!double.IsFinite(real) || Math.Floor(real) != real || real >= LongLimit || real < -LongLimit)
            return false;
        value = (long)real;
        return true;
    }
}
