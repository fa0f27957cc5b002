/*
 * Loads a dumped frame from a folder into memory so that it can be drawn again. Read takes
 * quads.bin strictly in sequence, each count ahead of the items it governs, and turns a flush into
 * its matrix, its page runs and its raw vertex bytes. It then derives the page image paths from
 * the page numbers it met.
 */
using System.Numerics;

namespace Glimmora.Floor;

/// <summary>One frame's world quads as the game wrote them with <c>--dump-quads</c>: flush by flush, with the atlas pages.</summary>
internal sealed class QuadFrame
{
    public required IReadOnlyList<Flush> Flushes { get; init; }

    public required IReadOnlyList<string> PageFiles { get; init; }

    public int Quads => Flushes.Sum(f => f.Runs.Sum(r => r.Quads));

    public static QuadFrame Read(string folder)
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(folder, "quads.bin")));
        var flushes = new List<Flush>();
        var m = new float[16];
        for (var f = reader.ReadInt32(); f > 0; f--)
        {
            for (var i = 0; i < 16; i++)
                m[i] = reader.ReadSingle();
            var runs = new (int Page, int Quads)[reader.ReadInt32()];
            for (var r = 0; r < runs.Length; r++)
                runs[r] = (reader.ReadInt32(), reader.ReadInt32());
            var vertices = reader.ReadBytes(reader.ReadInt32());
            var mvp = new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);
            flushes.Add(new Flush(mvp, runs, vertices));
        }
        // Page numbers start at 0, so the highest plus one is the file count: runs on pages 0 and
        // 2 give page-0 to page-2, and no runs give no files.
        var pages = Enumerable.Range(0, flushes.SelectMany(f => f.Runs).Select(r => r.Page + 1).DefaultIfEmpty(0).Max())
            .Select(p => Path.Combine(folder, $"page-{p}.png")).ToArray();
        return new QuadFrame { Flushes = flushes, PageFiles = pages };
    }

    internal sealed record Flush(Matrix4x4 Mvp, (int Page, int Quads)[] Runs, byte[] Vertices);
}
