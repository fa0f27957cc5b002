namespace Character.Attributes;

/// <summary>
/// A stat with its base and final modifiers. Its value is set directly for now; folding the modifiers into the
/// value belongs to the combat rules still to come.
/// </summary>
public class AttributeBase<T> : IAttribute where T : struct
{
    public AttributeBase()
    {
    }

    public AttributeBase(T value) => Value = value;

    public T Value { get; set; }

    public List<AttributeBaseModifier> BaseModifiers { get; } = [];

    public List<AttributeFinalModifier> FinalModifiers { get; } = [];

    public void AddModifier(AttributeBaseModifier modifier) => BaseModifiers.Add(modifier);

    public void AddModifier(AttributeFinalModifier modifier) => FinalModifiers.Add(modifier);

    public void RemoveAllModifiers()
    {
        BaseModifiers.Clear();
        FinalModifiers.Clear();
    }
}
