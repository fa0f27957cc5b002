using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// An orthographic camera on a scene object: it looks along its transform's forward from its world position,
/// over the whole screen. The desktop draws the world through the camera with the lowest depth; the UI camera
/// only serves conversions.
/// </summary>
public sealed class Camera : Behaviour
{
    private readonly OrthoCamera projection = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras with lower depth draw first; the world camera is the lowest.</summary>
    public int Depth { get; set; }

    public Color Background { get; set; } = new(0.1f, 0.11f, 0.14f);

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The projection at this moment, following the transform and the screen size.</summary>
    public OrthoCamera Projection
    {
        get
        {
            if (projection.PixelWidth != Screen.Width || projection.PixelHeight != Screen.Height)
                projection.Resize(Screen.Width, Screen.Height);
            projection.OrthographicSize = OrthographicSize;
            projection.Position = Transform.Position;
            projection.Rotation = Transform.Rotation;
            return projection;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.WorldToViewportPoint(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Projection.ViewportToWorldPoint(viewport);

    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => Projection.ScreenToWorldPoint(screen);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => Projection.ViewportToScreenPoint(viewport);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => Projection.ScreenToViewportPoint(screen);

    /// <summary>The ground point (y = 0) under a screen pixel; false when the camera does not look down.</summary>
    public bool TryScreenToGround(Vector2 screen, out Vector3 ground) => Projection.TryScreenToGround(screen, out ground);

    protected internal override void OnEnable() => Registry.Add(this);

    protected internal override void OnDisable() => Registry.Remove(this);

    private static RenderRegistry Registry => Loop.Engine.Current.Service<RenderRegistry>();
}
