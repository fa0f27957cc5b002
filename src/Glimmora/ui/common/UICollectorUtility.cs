namespace UI.Common;

/// <summary>
/// The fly-in hub. A reward's grant is made whole at once, since its source (a mine emptied, an offer taken, an
/// advertisement watched) is already spent; then its pieces fly in the overlay, each handing its share to the
/// landing callback. With no overlay to fly them, the landing callback hears the whole count at once.
/// </summary>
public sealed class UICollectorUtility : UIUtilityBase<UICollectorUtilityData>
{
    public override void Invoke(UICollectorUtilityData data)
    {
        if (data.count != 0)
            data.grant?.Invoke(data.count);
        if (HasListeners)
            base.Invoke(data);
        else if (data.count != 0)
            data.endCallback?.Invoke(data.count);
    }
}
