namespace Character.Attributes;

/// <summary>A modifier of the base step: its reals add to the default, its factors scale the sum.</summary>
public sealed class AttributeBaseModifier : AttributeModifierBase
{
    public AttributeBaseModifier()
    {
    }

    public AttributeBaseModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
