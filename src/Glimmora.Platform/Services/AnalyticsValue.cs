/*
 * Carries one event parameter as a kind tag plus two storage fields, so integers and booleans need
 * no boxing. The Of overloads choose the tag, and ToString and WriteTo branch on it to read back
 * the matching field.
 */
using System.Globalization;
using System.Text.Json;

namespace Glimmora.Platform.Services;

/// <summary>One analytics parameter value: a text, a 32-bit integer or a boolean.</summary>
public readonly record struct AnalyticsValue
{
    private readonly string? text;
    /// <summary>
    /// The integer itself, or 1 or 0 for a boolean; text leaves it at 0, so record equality between
    /// texts depends on the text alone.
    /// </summary>
    private readonly int number;

    private AnalyticsValue(AnalyticsValueKind kind, string? text, int number)
    {
        Kind = kind;
        this.text = text;
        this.number = number;
    }

    public AnalyticsValueKind Kind { get; }

    /// <summary>
    /// Null becomes an empty string, so WriteTo emits a JSON string and not null.
    /// </summary>
    public static AnalyticsValue Of(string text) => new(AnalyticsValueKind.Text, text ?? string.Empty, 0);

    public static AnalyticsValue Of(int number) => new(AnalyticsValueKind.Integer, null, number);

    public static AnalyticsValue Of(bool flag) => new(AnalyticsValueKind.Boolean, null, flag ? 1 : 0);

    /// <summary>The value's default text form: the text itself, the invariant decimal, or "True" / "False".</summary>
    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Text => text!,
        AnalyticsValueKind.Integer => number.ToString(CultureInfo.InvariantCulture),
        _ => number != 0 ? bool.TrueString : bool.FalseString,
    };

    public void WriteTo(Utf8JsonWriter writer)
    {
        switch (Kind)
        {
            case AnalyticsValueKind.Text:
                writer.WriteStringValue(text);
                break;
            case AnalyticsValueKind.Integer:
                writer.WriteNumberValue(number);
                break;
            // Of(true) stored 1, which comes out here as the unquoted JSON literal true.
            default:
                writer.WriteBooleanValue(number != 0);
                break;
        }
    }
}
