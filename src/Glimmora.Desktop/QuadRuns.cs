using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The frame's world pieces in runs on one texture, in the order they were written, and the draws that show a
/// stretch of them: each run's share of the stretch, in order. A stretch ends where something else is drawn
/// between (the ground's kept picture is taken) or where one upload of vertices is full, often inside a run.
/// </summary>
public sealed class QuadRuns
{
    private Run[] runs = new Run[64];
    private int count;

    /// <summary>How many pieces have been counted since the last <see cref="Clear"/>.</summary>
    public int Pieces { get; private set; }

    public void Clear() => (count, Pieces) = (0, 0);

    /// <summary>Counts the next piece, drawn with <paramref name="texture"/>.</summary>
    public void Add(Texture2D texture)
    {
        if (count == 0 || runs[count - 1].Texture.Id != texture.Id)
        {
            if (count == runs.Length)
                Array.Resize(ref runs, count * 2);
            runs[count++] = new Run(texture, Pieces);
        }
        Pieces++;
    }

    /// <summary>The draws of pieces <paramref name="start"/> up to <paramref name="end"/>: a texture and the pieces it draws.</summary>
    public Slices Between(int start, int end) => new(this, start, end);

    // The run that holds piece number `piece`.
    private int RunOf(int piece)
    {
        var (low, high) = (0, count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (runs[middle].First <= piece)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private int EndOf(int run) => run + 1 < count ? runs[run + 1].First : Pieces;

    private readonly record struct Run(Texture2D Texture, int First);

    /// <summary>Walks a stretch's draws without allocating.</summary>
    public ref struct Slices
    {
        private readonly QuadRuns owner;
        private readonly int start, end;
        private int run;

        internal Slices(QuadRuns owner, int start, int end)
        {
            (this.owner, this.start, this.end) = (owner, start, end);
            run = start < end && owner.count > 0 ? owner.RunOf(start) - 1 : owner.count;
        }

        public readonly (Texture2D Texture, int From, int To) Current =>
            (owner.runs[run].Texture, Math.Max(owner.runs[run].First, start), Math.Min(owner.EndOf(run), end));

        public bool MoveNext() => ++run < owner.count && owner.runs[run].First < end;

        public readonly Slices GetEnumerator() => this;
    }
}
