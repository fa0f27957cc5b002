namespace Character.Attributes;

/// <summary>
/// One modifier of a stat: how its amount combines and the amount. Its kind (base, take-turns, final) decides
/// which list of a stat it joins. Modifiers are held by reference: the object a caller made is the one a stat
/// lists and removes again.
/// </summary>
public abstract class AttributeModifierBase
{
    public AttributeModifierType AttributeModifierType;
    public float Value;

    protected AttributeModifierBase()
    {
    }

    protected AttributeModifierBase(AttributeModifierType type, float value)
    {
        AttributeModifierType = type;
        Value = value;
    }
}
