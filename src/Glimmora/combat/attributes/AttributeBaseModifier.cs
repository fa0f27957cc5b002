namespace Character.Attributes;

/// <summary>A modifier of a stat's base list: its kind and value.</summary>
public sealed record AttributeBaseModifier(AttributeModifierType AttributeModifierType, float Value);
