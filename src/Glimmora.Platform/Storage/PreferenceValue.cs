using System.Globalization;

namespace Glimmora.Platform.Storage;

/// <summary>
/// One stored preference: its kind and the value of that kind. A text that is a decimal integer may be held as
/// the number itself (<see cref="Decimal"/>), so time marks that change every second are stored and read
/// without making a string each time; it is the same text to every reader and in the file.
/// </summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private PreferenceValue(PreferenceKind kind, int number, float real, string? text, long digits)
    {
        Kind = kind;
        Int = number;
        Float = real;
        Text = text;
        Digits = digits;
    }

    public PreferenceKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    /// <summary>The text of a text entry; null when it is held as <see cref="Digits"/>.</summary>
    public string? Text { get; }

    /// <summary>The number whose decimal text a text entry holds, when <see cref="Text"/> is null.</summary>
    public long Digits { get; }

    public bool IsDigits => Kind == PreferenceKind.String && Text is null;

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null, 0);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null, 0);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value, 0);

    /// <summary>The invariant decimal text of <paramref name="value"/>, kept as the number.</summary>
    public static PreferenceValue Decimal(long value) => new(PreferenceKind.String, 0, 0f, null, value);

    /// <summary>The text of a text entry (a new string when it is held as a number).</summary>
    public string TextValue() => Text ?? Digits.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(PreferenceValue left, PreferenceValue right) => left.Equals(right);

    public static bool operator !=(PreferenceValue left, PreferenceValue right) => !left.Equals(right);

    public bool Equals(PreferenceValue other)
    {
        if (Kind != other.Kind)
            return false;
        return Kind switch
        {
            PreferenceKind.Int => Int == other.Int,
            PreferenceKind.Float => Float.Equals(other.Float),
            _ => SameText(this, other),
        };
    }

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    // Texts are left out, so a text and the same text held as a number hash alike.
    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float);

    private static bool SameText(PreferenceValue a, PreferenceValue b)
    {
        if (a.IsDigits && b.IsDigits)
            return a.Digits == b.Digits;
        if (!a.IsDigits && !b.IsDigits)
            return string.Equals(a.Text, b.Text, StringComparison.Ordinal);
        var (digits, text) = a.IsDigits ? (a.Digits, b.Text!) : (b.Digits, a.Text!);
        Span<char> formatted = stackalloc char[20];
        return digits.TryFormat(formatted, out var length, default, CultureInfo.InvariantCulture)
            && formatted[..length].SequenceEqual(text);
    }
}
