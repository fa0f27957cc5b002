using System.Text.Json;

namespace Character.Attributes;

/// <summary>A list of whole numbers (the teams a fighter hurts): the integer rule applies to each element, into a new array.</summary>
public sealed class AttributeArrInt : AttributeBase<int[]>
{
    public AttributeArrInt()
    {
        defaultValue = value = oldValue = [];
    }

    public override int[] RecalculateValue()
    {
        var source = defaultValue ?? [];
        var result = new int[source.Length];
        for (var i = 0; i < source.Length; i++)
            result[i] = IntegerRule(source[i]);
        return result;
    }

    /// <summary>Whether the current value holds <paramref name="number"/>.</summary>
    public bool Contains(int number) => Array.IndexOf(Value, number) >= 0;

    protected override int[] Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Array)
            throw new FormatException($"expected a list of whole numbers, found {entry.ValueKind}");
        var numbers = new int[entry.GetArrayLength()];
        var i = 0;
        foreach (var element in entry.EnumerateArray())
            numbers[i++] = AttributeInt.ReadInt(element);
        return numbers;
    }

    public override string ToString() => $"[{string.Join(", ", Value)}] (default [{string.Join(", ", DefaultValue)}])";
}
