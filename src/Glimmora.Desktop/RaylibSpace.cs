using System.Numerics;
using Glimmora.Platform.Rendering;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The game's world is left-handed (x right, y up, z away from the viewer); raylib's is right-handed.
/// Mirroring z turns one into the other, so everything the backend hands to raylib goes through here.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>The raylib camera that shows exactly what the game's camera data describes.</summary>
    public static Camera3D ToCamera3D(OrthoCamera camera) => new()
    {
        Position = ToRaylib(camera.Position),
        Target = ToRaylib(camera.Position + camera.Forward),
        Up = ToRaylib(camera.Up),
        // For an orthographic raylib camera fovy is the full visible height in world units.
        FovY = camera.VisibleHeight,
        Projection = CameraProjection.Orthographic,
    };
}
