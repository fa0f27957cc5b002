using System.Text.Json;

namespace Character.Attributes;

/// <summary>A yes-or-no stat; modifiers do not change it, so a recalculation returns its default.</summary>
public sealed class AttributeBool : AttributeBase<bool>
{
    public override bool RecalculateValue() => defaultValue;

    protected override bool Read(JsonElement entry) => entry.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"expected true or false, found {entry.ValueKind}"),
    };
}
