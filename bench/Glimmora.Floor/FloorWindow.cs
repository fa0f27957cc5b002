/*
 * Replays a recorded frame through raylib's low-level calls and times it. The constructor opens
 * the window, loads the texture pages and sets up a vertex array with a fixed index buffer; each
 * flush then overwrites the one vertex buffer and draws its runs in order. Everything belongs to
 * the window's graphics context, so it is created after the window opens and released before it
 * closes.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Glimmora.Floor;

/// <summary>
/// Draws one dumped frame of quads again and again, uncapped, the way the game sends them (one vertex buffer, the
/// default shader, a draw call per run on one page) and with nothing else: a full-window fill stands in for the
/// kept ground picture the game copies in. Its frame time is the machine's floor for those quads.
/// </summary>
internal sealed unsafe class FloorWindow : IDisposable
{
    /// <summary>
    /// Three position floats (12 bytes), two texture floats (8) and four colour bytes (4). The
    /// offsets 0, 12 and 20 below and the dumped vertices must agree with this.
    /// </summary>
    private const int VertexSize = 24;
    /// <summary>
    /// The most that 16-bit indices can reach: the last quad's last vertex is 16383 * 4 + 3 =
    /// 65535.
    /// </summary>
    private const int MaxQuads = 16384;

    private readonly QuadFrame frame;
    private readonly Texture2D[] pages;
    private readonly uint vertexArray, vertexBuffer, indexBuffer;

    public FloorWindow(QuadFrame frame, int width, int height)
    {
        this.frame = frame;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "drawing floor");
        Raylib.SetTargetFPS(0);
        pages = [.. frame.PageFiles.Select(LoadPage)];
        vertexArray = Rlgl.LoadVertexArray();
        // While bound, the vertex array records the attribute layout and index buffer, so drawing
        // needs only to bind it again.
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, MaxQuads * 4 * VertexSize, true);
        var locations = Rlgl.GetShaderLocsDefault();
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 12);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 20);
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            // Two triangles per quad sharing a diagonal: quad 1 owns vertices 4 to 7 and gets
            // indices 4, 5, 6, 4, 6, 7.
            var (i, v) = (q * 6, (ushort)(q * 4));
            (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) =
                (v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3));
        }
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The times in milliseconds of <paramref name="frames"/> frames after <paramref name="warmUp"/> more, sorted.</summary>
    public double[] Run(int frames, int warmUp)
    {
        var times = new double[frames];
        // Negative indices are the warm-up: those frames are drawn but not stored.
        for (var i = -warmUp; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawFrame();
            if (i >= 0)
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(70, 130, 60, 255));
        // Raylib batches the rectangle, so it is sent now; left until the end of the frame, it
        // would cover the quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        foreach (var flush in frame.Flushes)
            Draw(flush);
        Raylib.EndDrawing();
    }

    private void Draw(QuadFrame.Flush flush)
    {
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], flush.Mvp);
        // White leaves the vertex and texture colours unchanged.
        var white = System.Numerics.Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vertexArray);
        // A flush must fit the buffer, at most 16,384 quads of 96 bytes.
        fixed (byte* vertices = flush.Vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, flush.Vertices.Length, 0);
        Rlgl.ActiveTextureSlot(0);
        // Counts quads already drawn, so runs must follow vertex order: after a run of 10, the
        // next starts at index 60.
        var first = 0;
        foreach (var (page, quads) in flush.Runs)
        {
            Rlgl.EnableTexture(pages[page].Id);
            Rlgl.DrawVertexArrayElements(first * 6, quads * 6, null);
            first += quads;
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static Texture2D LoadPage(string file)
    {
        var page = Raylib.LoadTexture(file);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        return page;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, VertexSize, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        foreach (var page in pages)
            Raylib.UnloadTexture(page);
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Raylib.CloseWindow();
    }
}
