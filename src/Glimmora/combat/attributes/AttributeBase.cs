namespace Character.Attributes;

/// <summary>A stat with its base modifiers. The recalculation of the value from them belongs to combat.</summary>
public class AttributeBase<T> where T : struct
{
    public List<AttributeBaseModifier> BaseModifiers { get; } = [];

    public void AddModifier(AttributeBaseModifier modifier) => BaseModifiers.Add(modifier);
}
