namespace Glimmora.Platform.Routines;

/// <summary>Yield to resume in this frame's end-of-frame phase.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}
