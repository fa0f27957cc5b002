using System.Numerics;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Flat pieces in the game's world coordinates, handed to raylib's immediate mode inside a 3D pass. They draw
/// from atlas regions, so runs of pieces on one atlas page go to the GPU as one draw call.
/// </summary>
public static class WorldQuads
{
    private const int RingSegments = 40;

    /// <summary>
    /// A textured quad centred on <paramref name="centre"/>; <paramref name="halfRight"/> points to its right edge
    /// and <paramref name="halfUp"/> to its top edge (the texture's top row).
    /// </summary>
    public static void Quad(SpriteRegion region, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color, bool flipX = false, bool flipY = false)
    {
        var (u0, u1) = flipX ? (region.U1, region.U0) : (region.U0, region.U1);
        var (v0, v1) = flipY ? (region.V1, region.V0) : (region.V0, region.V1);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre - halfRight + halfUp, u0, v0);
        Vertex(centre - halfRight - halfUp, u0, v1);
        Vertex(centre + halfRight - halfUp, u1, v1);
        Vertex(centre + halfRight + halfUp, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A band of <paramref name="thickness"/> (a share of the radius, 0..1) along an ellipse's edge.</summary>
    public static void Ring(SpriteRegion white, Vector3 centre, Vector3 halfRight, Vector3 halfUp, float thickness, Color color)
    {
        var inner = 1f - Math.Clamp(thickness, 0f, 1f);
        var (u, v) = (white.CentreU, white.CentreV);
        Rlgl.CheckRenderBatchLimit(RingSegments * 4);
        Rlgl.SetTexture(white.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < RingSegments; i++)
        {
            var a = EllipsePoint(halfRight, halfUp, i);
            var b = EllipsePoint(halfRight, halfUp, i + 1);
            Vertex(centre + a * inner, u, v);
            Vertex(centre + a, u, v);
            Vertex(centre + b, u, v);
            Vertex(centre + b * inner, u, v);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A straight band from <paramref name="from"/> to <paramref name="to"/>, <paramref name="halfWidth"/> to each side.</summary>
    public static void Segment(SpriteRegion white, Vector3 from, Vector3 to, Vector3 halfWidth, Color fromColor, Color toColor)
    {
        var (u, v) = (white.CentreU, white.CentreV);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(white.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(fromColor.R, fromColor.G, fromColor.B, fromColor.A);
        Vertex(from + halfWidth, u, v);
        Vertex(from - halfWidth, u, v);
        Rlgl.Color4ub(toColor.R, toColor.G, toColor.B, toColor.A);
        Vertex(to - halfWidth, u, v);
        Vertex(to + halfWidth, u, v);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector3 EllipsePoint(Vector3 halfRight, Vector3 halfUp, int segment)
    {
        var angle = segment * MathF.Tau / RingSegments;
        return halfRight * MathF.Cos(angle) + halfUp * MathF.Sin(angle);
    }

    private static void Vertex(Vector3 world, float u, float v)
    {
        var p = RaylibSpace.ToRaylib(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
