/*
 * Holds a whole number and hands its default to the shared integer rule, while its static JSON
 * helpers also serve the list and float stats.
 */
using System.Text.Json;

namespace Character.Attributes;

/// <summary>A whole-number stat, recalculated by the integer rule.</summary>
public class AttributeInt : AttributeBase<int>
{
    public override int RecalculateValue() => IntegerRule(defaultValue);

    protected override int Read(JsonElement entry) => ReadInt(entry);

    /// <summary>
    /// A fraction such as 1.5 or a number outside the 32-bit range throws instead of being rounded.
    /// </summary>
    internal static int ReadInt(JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Number && entry.TryGetInt32(out var number)
            ? number
            : throw new FormatException($"expected a whole number, found {Describe(entry)}");

    internal static string Describe(JsonElement entry) =>
        entry.ValueKind is JsonValueKind.Number or JsonValueKind.String ? $"'{entry}'" : entry.ValueKind.ToString();
}
