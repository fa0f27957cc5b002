using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Flat pieces in the game's world coordinates, written into memory of our own while no graphics call is made (so
/// a frame can be written while the previous one is still being rasterised), then drawn with raylib's default
/// shader inside its 3D pass: one upload and one draw call per run of pieces on one atlas page. Raylib's immediate
/// mode costs a dozen native calls a piece, more than a crowded room can spend. <see cref="Draw"/> hands over the
/// pieces written up to a point, so what else is drawn between keeps its place in the picture.
/// </summary>
public sealed unsafe class WorldQuads : IDisposable
{
    // Indices are 16-bit, so one upload reaches 65,536 vertices; a fuller frame is drawn in several.
    private const int Capacity = 16384;
    private const int MaxRingSegments = 40;
    private const int MinRingSegments = 8;

    // How far, in pixels, a ring's straight pieces may fall inside the true curve.
    private const float RingTolerance = 0.35f;

    private readonly uint vertexArray, vertexBuffer, indexBuffer;
    private Vertex* vertices;
    private int capacity = Capacity;
    private readonly QuadRuns runs = new();
    private int drawnQuads;

    /// <summary>Where the quads of the frames drawn go as well, when the drawing floor is to see them.</summary>
    public QuadRecording? Recording { get; set; }

    public WorldQuads()
    {
        vertices = (Vertex*)NativeMemory.Alloc(Capacity * 4, (nuint)sizeof(Vertex));
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            // Two triangles a quad, split as raylib splits its own quads.
            var (i, v) = (q * 6, (ushort)(q * 4));
            (indices[i], indices[i + 1], indices[i + 2]) = (v, (ushort)(v + 1), (ushort)(v + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (v, (ushort)(v + 2), (ushort)(v + 3));
        }
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(vertices, Capacity * 4 * sizeof(Vertex), true);
        var locations = Rlgl.GetShaderLocsDefault();
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 12);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 20);
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// A textured quad centred on <paramref name="centre"/>; <paramref name="halfRight"/> points to its right edge
    /// and <paramref name="halfUp"/> to its top edge (the texture's top row). Only the region's visible part is
    /// written, where it lies on the whole quad.
    /// </summary>
    public void Quad(SpriteRegion region, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color, bool flipX = false, bool flipY = false)
    {
        var (u0, u1, left, right) = flipX ? (region.U1, region.U0, -region.Right, -region.Left) : (region.U0, region.U1, region.Left, region.Right);
        var (v0, v1, top, bottom) = flipY ? (region.V1, region.V0, -region.Bottom, -region.Top) : (region.V0, region.V1, region.Top, region.Bottom);
        var (l, r, t, b) = (centre + halfRight * left, centre + halfRight * right, halfUp * top, halfUp * bottom);
        var v = Next(region.Texture);
        v[0] = new Vertex(l + t, u0, v0, color);
        v[1] = new Vertex(l + b, u0, v1, color);
        v[2] = new Vertex(r + b, u1, v1, color);
        v[3] = new Vertex(r + t, u1, v0, color);
    }

    /// <summary>How many pieces have been written since the last <see cref="Clear"/>: a point to draw up to.</summary>
    public int Count => runs.Pieces;

    /// <summary>The straight pieces a ring of <paramref name="radiusPixels"/> on screen needs to look round.</summary>
    public static int RingSegments(float radiusPixels)
    {
        if (!(radiusPixels > RingTolerance))
            return MinRingSegments;
        var segments = MathF.Ceiling(MathF.PI / MathF.Acos(1f - RingTolerance / radiusPixels));
        return (int)Math.Clamp(segments, MinRingSegments, MaxRingSegments);
    }

    /// <summary>
    /// A band of <paramref name="thickness"/> (a share of the radius, 0..1) along an ellipse's edge, in
    /// <paramref name="segments"/> straight pieces.
    /// </summary>
    public void Ring(SpriteRegion white, Vector3 centre, Vector3 halfRight, Vector3 halfUp, float thickness, Color color, int segments)
    {
        var inner = 1f - Math.Clamp(thickness, 0f, 1f);
        var (u, uv) = (white.CentreU, white.CentreV);
        for (var i = 0; i < segments; i++)
        {
            var a = EllipsePoint(halfRight, halfUp, i, segments);
            var b = EllipsePoint(halfRight, halfUp, i + 1, segments);
            var v = Next(white.Texture);
            v[0] = new Vertex(centre + a * inner, u, uv, color);
            v[1] = new Vertex(centre + a, u, uv, color);
            v[2] = new Vertex(centre + b, u, uv, color);
            v[3] = new Vertex(centre + b * inner, u, uv, color);
        }
    }

    /// <summary>A straight band from <paramref name="from"/> to <paramref name="to"/>, <paramref name="halfWidth"/> to each side.</summary>
    public void Segment(SpriteRegion white, Vector3 from, Vector3 to, Vector3 halfWidth, Color fromColor, Color toColor)
    {
        var (u, uv) = (white.CentreU, white.CentreV);
        var v = Next(white.Texture);
        v[0] = new Vertex(from + halfWidth, u, uv, fromColor);
        v[1] = new Vertex(from - halfWidth, u, uv, fromColor);
        v[2] = new Vertex(to - halfWidth, u, uv, toColor);
        v[3] = new Vertex(to + halfWidth, u, uv, toColor);
    }

    /// <summary>
    /// A straight stretch of a soft band from <paramref name="from"/> to <paramref name="to"/>: across it runs the
    /// sprite's middle row from its left edge (at <paramref name="halfWidth"/>) to its right, so the band keeps the
    /// sprite's soft edges; only its visible part is written.
    /// </summary>
    public void Band(SpriteRegion region, Vector3 from, Vector3 to, Vector3 halfWidth, Color fromColor, Color toColor)
    {
        var middle = region.MiddleV;
        var (near, far) = (halfWidth * -region.Left, halfWidth * -region.Right);
        var v = Next(region.Texture);
        v[0] = new Vertex(from + near, region.U0, middle, fromColor);
        v[1] = new Vertex(from + far, region.U1, middle, fromColor);
        v[2] = new Vertex(to + far, region.U1, middle, toColor);
        v[3] = new Vertex(to + near, region.U0, middle, toColor);
    }

    /// <summary>Forgets every piece written, for the next frame.</summary>
    public void Clear()
    {
        runs.Clear();
        drawnQuads = 0;
    }

    /// <summary>
    /// Draws the pieces written after those drawn already, up to <paramref name="upTo"/> (a <see cref="Count"/>),
    /// with raylib's current camera matrices.
    /// </summary>
    public void Draw(int upTo)
    {
        if (upTo <= drawnQuads)
            return;
        // What raylib still holds was asked for earlier, so it goes first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        var mvp = SetUniforms(Rlgl.GetShaderLocsDefault());
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.ActiveTextureSlot(0);
        for (var start = drawnQuads; start < upTo; start += Capacity)
            DrawUpload(mvp, start, Math.Min(upTo, start + Capacity));
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        drawnQuads = upTo;
    }

    // One upload of pieces start..end and a draw call for each run's share of them.
    private void DrawUpload(Matrix4x4 mvp, int start, int end)
    {
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices + start * 4, (end - start) * 4 * sizeof(Vertex), 0);
        foreach (var (texture, from, to) in runs.Between(start, end))
        {
            Rlgl.EnableTexture(texture.Id);
            Rlgl.DrawVertexArrayElements((from - start) * 6, (to - from) * 6, null);
        }
        Record(mvp, start, end);
    }

    private void Record(Matrix4x4 mvp, int start, int end)
    {
        if (Recording is null)
            return;
        var kept = new List<(Texture2D, int)>();
        foreach (var (texture, from, to) in runs.Between(start, end))
            kept.Add((texture, to - from));
        Recording.Add(mvp, [.. kept], new ReadOnlySpan<byte>(vertices + start * 4, (end - start) * 4 * sizeof(Vertex)));
    }

    private static Matrix4x4 SetUniforms(int* locations)
    {
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        return mvp;
    }

    /// <summary>The four vertices of the next quad, drawn with <paramref name="texture"/>.</summary>
    private Vertex* Next(Texture2D texture)
    {
        var piece = runs.Pieces;
        if (piece == capacity)
        {
            capacity *= 2;
            vertices = (Vertex*)NativeMemory.Realloc(vertices, (nuint)(capacity * 4 * sizeof(Vertex)));
        }
        runs.Add(texture);
        return vertices + piece * 4;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static Vector3 EllipsePoint(Vector3 halfRight, Vector3 halfUp, int segment, int segments)
    {
        var angle = segment * MathF.Tau / segments;
        return halfRight * MathF.Cos(angle) + halfUp * MathF.Sin(angle);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        NativeMemory.Free(vertices);
    }

    /// <summary>One corner as the default shader reads it: position, texture coordinate, colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Vertex(Vector3 world, float u, float v, Color color)
    {
        public readonly Vector3 Position = RaylibSpace.ToRaylib(world);
        public readonly Vector2 Uv = new(u, v);
        public readonly Color Color = color;
    }
}
