using System.Numerics;
using System.Runtime.InteropServices;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// A line of the line facility: one colour through world points, redrawn every frame from whatever points it
/// holds (none shows nothing). Not a scene object: it lives until <see cref="Destroy"/>. Width is in the facility's
/// units, which the desktop draws as pixels of the window.
/// </summary>
public sealed class WorldLine
{
    public const float DefaultWidth = 10f;
    public const int DefaultRenderQueue = 3001;

    private readonly RenderRegistry registry;
    private readonly List<Vector3> points = [];

    internal WorldLine(RenderRegistry registry, Color color, ReadOnlySpan<Vector3> initialPoints)
    {
        this.registry = registry;
        Color = color;
        AppendPoints(initialPoints);
    }

    public Color Color { get; set; }

    public float Width { get; set; } = DefaultWidth;

    /// <summary>The drawing layer (the integer value of the game's render layer mask).</summary>
    public int Layer { get; set; }

    /// <summary>Lines of a higher queue draw after (over) lower ones.</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public bool IsDestroyed { get; private set; }

    public int PointCount => points.Count;

    /// <summary>The points, for the backend; valid until the points next change.</summary>
    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>A new line in <paramref name="color"/> through <paramref name="initialPoints"/> in the running engine.</summary>
    public static WorldLine Create(Color color, params ReadOnlySpan<Vector3> initialPoints) =>
        Engine.Current.Service<RenderRegistry>().CreateLine(color, initialPoints);

    public void ClearPoints() => points.Clear();

    public void AppendPoint(Vector3 point)
    {
        ThrowIfDestroyed();
        points.Add(point);
    }

    public void AppendPoints(ReadOnlySpan<Vector3> more)
    {
        ThrowIfDestroyed();
        points.AddRange(more);
    }

    /// <summary>Removes the line from the screen for good; destroying twice does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        points.Clear();
        registry.RemoveLine(this);
    }

    private void ThrowIfDestroyed() =>
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
}
