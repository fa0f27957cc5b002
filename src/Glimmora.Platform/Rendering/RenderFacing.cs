namespace Glimmora.Platform.Rendering;

/// <summary>How a flat visual lies in the world.</summary>
public enum RenderFacing
{
    /// <summary>A quad turned to face the camera.</summary>
    Billboard,

    /// <summary>Flat on the ground plane (y up), seen at the camera's pitch.</summary>
    Ground,
}
