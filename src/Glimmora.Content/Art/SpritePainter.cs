using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// Turns a sprite recipe into its image. Each pixel takes each figure's colour by how much of the pixel the figure
/// covers, so edges are smooth; an outline is the band of the figure within its width of the border.
/// </summary>
public static class SpritePainter
{
    public static SpriteImage Paint(SpriteRecipe recipe)
    {
        // Premultiplied colour while painting: "over" is then a plain weighted sum.
        var canvas = new Vector4[recipe.Width * recipe.Height];
        foreach (var shape in recipe.Shapes)
            PaintShape(canvas, recipe.Width, recipe.Height, shape);
        return ToImage(canvas, recipe.Width, recipe.Height);
    }

    private static void PaintShape(Vector4[] canvas, int width, int height, SpriteShape shape)
    {
        var (min, max) = ShapeDistance.Bounds(shape);
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var distance = ShapeDistance.To(shape, new Vector2(x + 0.5f, y + 0.5f));
                ref var pixel = ref canvas[y * width + x];
                if (shape.OutlineWidth > 0f)
                {
                    // The outline is only the band at the border: a translucent fill does not show it through.
                    var inner = Coverage(distance + shape.OutlineWidth);
                    pixel = Over(pixel, shape.Outline, Coverage(distance) - inner);
                    pixel = Over(pixel, shape.Fill, inner);
                }
                else
                {
                    pixel = Over(pixel, shape.Fill, Coverage(distance));
                }
            }
        }
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Vector4 Over(Vector4 below, Color color, float coverage)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f) * coverage;
        if (alpha <= 0f)
            return below;
        var top = new Vector4(Channel(color.R) * alpha, Channel(color.G) * alpha, Channel(color.B) * alpha, alpha);
        return top + below * (1f - alpha);
    }

    private static float Channel(float value) => Math.Clamp(value, 0f, 1f);

    private static SpriteImage ToImage(Vector4[] canvas, int width, int height)
    {
        var image = new SpriteImage(width, height);
        for (var i = 0; i < canvas.Length; i++)
        {
            var p = canvas[i];
            var unpremultiply = p.W > 0f ? 1f / p.W : 0f;
            image.Rgba[i * 4] = ToByte(p.X * unpremultiply);
            image.Rgba[i * 4 + 1] = ToByte(p.Y * unpremultiply);
            image.Rgba[i * 4 + 2] = ToByte(p.Z * unpremultiply);
            image.Rgba[i * 4 + 3] = ToByte(p.W);
        }
        return image;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
