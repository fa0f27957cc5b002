namespace Character.Attributes;

/// <summary>What every stat offers whatever its value type.</summary>
public interface IAttribute
{
    void RemoveAllModifiers();
}
