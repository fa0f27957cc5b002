namespace DefaultNamespace;

/// <summary>Cyclic index steps, and a small holder that walks an index round a fixed length.</summary>
public static class IndexesUtility
{
    public static int NextLoop(int value, int length) => value + 1 < length ? value + 1 : 0;

    public static int PrevLoop(int value, int length) => value - 1 >= 0 ? value - 1 : length - 1;

    /// <summary>An index that wraps round <see cref="Length"/> in both directions.</summary>
    public class IndexLoop(int length)
    {
        public int Length { get; } = length;

        public int Index { get; private set; }

        public int Next()
        {
            Index = NextLoop(Index, Length);
            return Index;
        }

        public bool Next(out int index)
        {
            index = Next();
            return true;
        }

        public bool Prev(out int index)
        {
            Index = PrevLoop(Index, Length);
            index = Index;
            return true;
        }

        /// <summary>Moves to <paramref name="index"/> unless it is past the end; a negative index is taken as it is.</summary>
        public bool AttemptSetIndex(int index)
        {
            if (index >= Length)
                return false;
            Index = index;
            return true;
        }
    }
}
