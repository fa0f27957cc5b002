using System.Numerics;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The world's quads of one frame as they went to the graphics card, flush by flush (its camera matrix, its runs
/// of quads on one atlas page, its vertices), written to a folder for the drawing floor in bench/, which draws
/// the same quads with nothing else to see how fast this machine can. Format: "quads.bin" (little-endian: the
/// flush count; per flush the 16 floats of its matrix, the run count, per run the page and the quad count, the
/// vertex bytes' length and the bytes) and "page-N.png" for each page.
/// </summary>
public sealed class QuadRecording
{
    private readonly List<Flushed> flushes = [];
    private readonly List<Texture2D> pages = [];

    public int Quads { get; private set; }

    internal void Add(Matrix4x4 mvp, ReadOnlySpan<(Texture2D Texture, int Quads)> runs, ReadOnlySpan<byte> vertices)
    {
        var kept = new (int Page, int Quads)[runs.Length];
        for (var r = 0; r < runs.Length; r++)
        {
            kept[r] = (PageOf(runs[r].Texture), runs[r].Quads);
            Quads += runs[r].Quads;
        }
        flushes.Add(new Flushed(mvp, kept, vertices.ToArray()));
    }

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        for (var p = 0; p < pages.Count; p++)
        {
            var image = Raylib.LoadImageFromTexture(pages[p]);
            Raylib.ExportImage(image, Path.Combine(folder, $"page-{p}.png"));
            Raylib.UnloadImage(image);
        }
        using var writer = new BinaryWriter(File.Create(Path.Combine(folder, "quads.bin")));
        writer.Write(flushes.Count);
        foreach (var flush in flushes)
        {
            var m = flush.Mvp;
            foreach (var value in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44])
                writer.Write(value);
            writer.Write(flush.Runs.Length);
            foreach (var run in flush.Runs)
            {
                writer.Write(run.Page);
                writer.Write(run.Quads);
            }
            writer.Write(flush.Vertices.Length);
            writer.Write(flush.Vertices);
        }
    }

    private int PageOf(Texture2D texture)
    {
        var page = pages.FindIndex(p => p.Id == texture.Id);
        if (page >= 0)
            return page;
        pages.Add(texture);
        return pages.Count - 1;
    }

    private sealed record Flushed(Matrix4x4 Mvp, (int Page, int Quads)[] Runs, byte[] Vertices);
}
