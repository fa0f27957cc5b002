namespace Glimmora.Platform.Input;

/// <summary>
/// Spreads a click that went down and up inside one frame over two frames, pressed then released, so every
/// reader of the pointer and the touch sees it as the ordinary short press it was. A quick tap that comes while
/// the button still shows held waits until its release has shown; a press that follows it drops it.
/// </summary>
internal sealed class QuickTaps
{
    private bool tapWaiting;
    private bool releaseDue;

    /// <summary>The button state to show this frame, given the device's sample and what showed last frame.</summary>
    public bool Held(in InputSample sample, bool shownHeld)
    {
        if (!sample.Focused)
        {
            Reset();
            return false;
        }
        if (sample.PrimaryTapped)
            tapWaiting = true;
        if (releaseDue)
        {
            releaseDue = false;
            return false;
        }
        if (sample.PrimaryHeld)
        {
            tapWaiting = false;
            return true;
        }
        if (!tapWaiting || shownHeld)
            return false;
        (tapWaiting, releaseDue) = (false, true);
        return true;
    }

    public void Reset() => tapWaiting = releaseDue = false;
}
