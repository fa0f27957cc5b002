namespace Character.Attributes;

/// <summary>A modifier of the take-turns step, applied one after another in the order they were added.</summary>
public sealed class AttributeTakeTurnsModifier : AttributeModifierBase
{
    public AttributeTakeTurnsModifier()
    {
    }

    public AttributeTakeTurnsModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
