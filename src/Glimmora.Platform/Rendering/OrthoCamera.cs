using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// An orthographic camera as plain data: what it sees and how points map between the world,
/// the viewport (0..1, (0, 0) at the bottom left) and the screen (pixels, (0, 0) at the bottom left).
/// The desktop draws the world through the same numbers, so what these conversions report is
/// where things appear on screen.
/// </summary>
public sealed class OrthoCamera
{
    /// <summary>The game looks down at its ground at this pitch, so depth is foreshortened by sin 45°.</summary>
    public const float DefaultPitchDegrees = 45f;

    private Quaternion rotation;

    public OrthoCamera(int pixelWidth, int pixelHeight)
    {
        Resize(pixelWidth, pixelHeight);
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, DefaultPitchDegrees * MathF.PI / 180f);
    }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Vector3 Position { get; set; }

    /// <summary>Turns the camera's +z (its view direction) into the world; kept normalised.</summary>
    public Quaternion Rotation
    {
        get => rotation;
        set
        {
            rotation = Quaternion.Normalize(value);
            Right = Vector3.Transform(Vector3.UnitX, rotation);
            Up = Vector3.Transform(Vector3.UnitY, rotation);
            Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        }
    }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public float VisibleHeight => 2f * OrthographicSize;

    public float VisibleWidth => VisibleHeight * Aspect;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    /// <summary>x and y in viewport units; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var offset = world - Position;
        return new Vector3(
            Vector3.Dot(offset, Right) / VisibleWidth + 0.5f,
            Vector3.Dot(offset, Up) / VisibleHeight + 0.5f,
            Vector3.Dot(offset, Forward));
    }

    /// <summary>The world point at the viewport's x and y, <paramref name="viewport"/>.Z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ViewportOrigin(viewport.X, viewport.Y) + Forward * viewport.Z;

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>
    /// Where the view ray through a viewport point meets the ground plane y = 0.
    /// False when the ray never reaches the ground in front of the camera (it looks level or away).
    /// </summary>
    public bool TryViewportToGround(Vector2 viewport, out Vector3 ground)
    {
        var origin = ViewportOrigin(viewport.X, viewport.Y);
        var distance = MathF.Abs(Forward.Y) < 1e-6f ? -1f : -origin.Y / Forward.Y;
        if (distance < 0f)
        {
            ground = Vector3.Zero;
            return false;
        }
        ground = origin + Forward * distance;
        ground.Y = 0f;
        return true;
    }

    public bool TryScreenToGround(Vector2 screen, out Vector3 ground) =>
        TryViewportToGround(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight), out ground);

    private Vector3 ViewportOrigin(float x, float y) =>
        Position + Right * ((x - 0.5f) * VisibleWidth) + Up * ((y - 0.5f) * VisibleHeight);
}
