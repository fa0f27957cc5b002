namespace Character.Attributes;

/// <summary>
/// Maximum hit points: a raised maximum raises the linked current hit points by as much, a lowered one clamps
/// them. The current hit points hear of it before the maximum's own listeners.
/// </summary>
public sealed class MaxHpAttribute : AttributeInt
{
    private AttributeInt? curHpAttribute;

    public void AddCurHpAttributeDependency(AttributeInt curHp) => curHpAttribute = curHp;

    public override void SetValue(int v)
    {
        var current = curHpAttribute ?? throw new InvalidOperationException("The maximum hit points are set before they are linked to current ones.");
        var previous = value;
        oldValue = previous;
        value = v;
        current.Value = current.Value + Math.Max(0, v - previous);
        OnChangedInvoke(previous, v);
    }
}
