namespace UI.Common;

/// <summary>
/// The fly-in hub. A reward is credited as its pieces land in the overlay; with no overlay to fly it, the whole
/// reward is credited at once, since its source (a mine emptied, an offer taken, an advertisement watched) is
/// already spent.
/// </summary>
public sealed class UICollectorUtility : UIUtilityBase<UICollectorUtilityData>
{
    public override void Invoke(UICollectorUtilityData data)
    {
        if (HasListeners)
            base.Invoke(data);
        else if (data.count != 0)
            data.endCallback?.Invoke(data.count);
    }
}
