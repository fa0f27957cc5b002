using System.Numerics;

namespace Glimmora.Platform.UI;

/// <summary>
/// The pointer as a handler sees it, in screen pixels with (0, 0) at the bottom left. One instance is reused
/// for every event: read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; internal set; } = -1;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic the press landed on (null for events without a press, such as a programmatic release).</summary>
    public Graphic? PressTarget { get; internal set; }

    /// <summary>True from the frame the press moved past the drag threshold until its release.</summary>
    public bool Dragging { get; internal set; }
}
