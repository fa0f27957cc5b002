namespace Character.Attributes;

/// <summary>Current hit points: every set, recalculations included, is clamped to [0, the linked maximum].</summary>
public sealed class CurrentHpAttribute : AttributeInt
{
    private AttributeInt? maxHpAttribute;

    public void AddMaxHpAttributeDependency(AttributeInt maxHp) => maxHpAttribute = maxHp;

    public override void SetValue(int v)
    {
        var max = (maxHpAttribute ?? throw new InvalidOperationException("Current hit points are set before they are linked to a maximum.")).Value;
        oldValue = value;
        // Clamped as floats, the lower bound first, then truncated.
        float clamped = v;
        if (clamped < 0f)
            clamped = 0f;
        else if (clamped > max)
            clamped = max;
        value = (int)clamped;
        OnChangedInvoke(oldValue, value);
    }
}
