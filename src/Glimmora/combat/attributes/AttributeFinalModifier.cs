namespace Character.Attributes;

/// <summary>A modifier of a stat's final list: its kind and value.</summary>
public sealed class AttributeFinalModifier
{
    public AttributeModifierType AttributeModifierType;
    public float Value;

    public AttributeFinalModifier()
    {
    }

    public AttributeFinalModifier(AttributeModifierType type, float value)
    {
        AttributeModifierType = type;
        Value = value;
    }
}
