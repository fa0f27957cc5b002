using System.Text.Json;

namespace Character.Attributes;

/// <summary>A stat with a fractional value, recalculated by the float rule.</summary>
public sealed class AttributeFloat : AttributeBase<float>
{
    public override float RecalculateValue() => FloatRule(defaultValue);

    protected override float Read(JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Number && entry.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"expected a number, found {AttributeInt.Describe(entry)}");
}
