using System.Numerics;
using Glimmora.Platform.UI;
using Raylib_cs;
using Image = Glimmora.Platform.UI.Image;

namespace Glimmora.Desktop;

/// <summary>Draws UI images: a sprite or a flat colour over the rectangle, partly when the image has a fill.</summary>
public sealed class UiImageDrawer(SpriteTextures sprites)
{
    private const int RadialSteps = 64;

    /// <summary><paramref name="dest"/> is in window pixels, (0, 0) at the top left.</summary>
    public void Draw(Image image, Rectangle dest, Raylib_cs.Color color)
    {
        var texture = sprites.Get(image.Sprite);
        if (image.PreserveAspect && image.Sprite is not null)
            dest = Fit(dest, texture.Width / (float)texture.Height);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                source.Width *= amount;
                dest.Width *= amount;
                break;
            case FillMethod.Vertical:
                source.Y = texture.Height * (1f - amount);
                source.Height *= amount;
                dest.Y += dest.Height * (1f - amount);
                dest.Height *= amount;
                break;
            case FillMethod.Radial when amount < 1f:
                DrawRadial(texture, dest, amount, color);
                return;
        }
        if (dest.Width > 0f && dest.Height > 0f)
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Draws the whole sprite (fills are not turned) over a rectangle of <paramref name="size"/> centred on
    /// <paramref name="centre"/> in window pixels, turned clockwise by <paramref name="degrees"/>.
    /// </summary>
    public void DrawRotated(Image image, Vector2 centre, Vector2 size, float degrees, Raylib_cs.Color color)
    {
        var texture = sprites.Get(image.Sprite);
        if (image.PreserveAspect && image.Sprite is not null)
            size = Fit(new Rectangle(0, 0, size.X, size.Y), texture.Width / (float)texture.Height).Size;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, degrees, color);
    }

    private static Rectangle Fit(Rectangle box, float aspect)
    {
        if (box.Width / box.Height > aspect)
        {
            var width = box.Height * aspect;
            return new Rectangle(box.X + (box.Width - width) / 2f, box.Y, width, box.Height);
        }
        var height = box.Width / aspect;
        return new Rectangle(box.X, box.Y + (box.Height - height) / 2f, box.Width, height);
    }

    /// <summary>A clockwise sweep from the top, as a fan of triangles reaching the rectangle's edge.</summary>
    private static void DrawRadial(Texture2D texture, Rectangle dest, float amount, Raylib_cs.Color color)
    {
        var steps = (int)MathF.Ceiling(RadialSteps * amount);
        if (steps == 0)
            return;
        var centre = new Vector2(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f);
        var half = new Vector2(dest.Width / 2f, dest.Height / 2f);
        // Quads with a repeated corner, not triangles: raylib's batch keeps the texture only across one mode.
        Rlgl.CheckRenderBatchLimit(steps * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < steps; i++)
        {
            var from = EdgePoint(MathF.Tau * amount * i / steps);
            var to = EdgePoint(MathF.Tau * amount * (i + 1) / steps);
            Vertex(centre, half, Vector2.Zero);
            Vertex(centre, half, to);
            Vertex(centre, half, from);
            Vertex(centre, half, from);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The point of the square [-1, 1]² seen from its centre at an angle clockwise from straight up (y down).
    private static Vector2 EdgePoint(float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static void Vertex(Vector2 centre, Vector2 half, Vector2 square)
    {
        Rlgl.TexCoord2f(0.5f + square.X / 2f, 0.5f + square.Y / 2f);
        var p = centre + square * half;
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
