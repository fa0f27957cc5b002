using System.Numerics;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// The engine's debug lines: drawn for one frame only (the list empties as the next frame starts), for
/// development views to show; the game's drawing never shows them.
/// </summary>
public sealed class DebugLines
{
    private readonly List<DebugLine> lines = [];

    public static DebugLines Current => Engine.Current.Service<DebugLines>();

    public IReadOnlyList<DebugLine> Lines => lines;

    public static void Draw(Vector3 from, Vector3 to, Color color) => Current.lines.Add(new DebugLine(from, to, color));

    internal static void Install(Engine engine)
    {
        var debugLines = new DebugLines();
        engine.AddService(debugLines);
        engine.AddSystem(FramePhase.Input, debugLines.lines.Clear, order: int.MinValue);
    }
}
