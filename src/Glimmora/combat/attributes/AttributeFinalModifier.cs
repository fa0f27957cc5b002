namespace Character.Attributes;

/// <summary>A modifier of the final step, applied to the result of the other two.</summary>
public sealed class AttributeFinalModifier : AttributeModifierBase
{
    public AttributeFinalModifier()
    {
    }

    public AttributeFinalModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
