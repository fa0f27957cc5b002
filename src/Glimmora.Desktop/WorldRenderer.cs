using Glimmora.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Glimmora.Desktop;

/// <summary>Draws the world through the game's camera.</summary>
public static class WorldRenderer
{
    private static readonly Color Background = new(24, 28, 34, 255);

    public static void Draw(OrthoCamera camera)
    {
        Raylib.ClearBackground(Background);
        Raylib.BeginMode3D(RaylibSpace.ToCamera3D(camera));
        PlaceholderGround.Draw();
        Raylib.EndMode3D();
    }
}
