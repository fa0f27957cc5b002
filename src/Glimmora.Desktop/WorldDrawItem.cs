namespace Glimmora.Desktop;

/// <summary>
/// One world visual waiting to be drawn. Ground pieces go first by sorting order, then things standing in the
/// room from the back to the front, so translucent edges blend over what lies behind them.
/// </summary>
public readonly record struct WorldDrawItem(bool Standing, int SortingOrder, float Depth, WorldDrawKind Kind, int Index)
    : IComparable<WorldDrawItem>
{
    public int CompareTo(WorldDrawItem other)
    {
        if (Standing != other.Standing)
            return Standing ? 1 : -1;
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        var byDepth = other.Depth.CompareTo(Depth);
        if (Standing)
            return byDepth != 0 ? byDepth : byOrder;
        return byOrder != 0 ? byOrder : byDepth;
    }
}
