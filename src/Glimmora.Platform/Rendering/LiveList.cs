namespace Glimmora.Platform.Rendering;

/// <summary>Something a <see cref="LiveList{T}"/> holds: it keeps its own slot, so its removal needs no search.</summary>
internal interface IListed
{
    int ListIndex { get; set; }
}

/// <summary>
/// The live things of one kind (renderers, particle systems, animators) in the order they appeared. Pooled things
/// (bullets and their effects) switch off and on by the hundred each step, so a removal only clears the thing's
/// slot; the gaps are closed in one pass, keeping the order, before the list is read or once they make up half
/// of it. A walk (<see cref="BeginWalk"/>) sees the slots as they are, so what it starts may come and go under it.
/// A list that keeps data of its own beside each slot follows the slots through <see cref="Grown"/>,
/// <see cref="Moved"/> and <see cref="Cleared"/>.
/// </summary>
internal class LiveList<T> where T : class, IListed
{
    private const int MinGapsToClose = 32;

    protected const int FirstCapacity = 16;

    private T?[] items = new T?[FirstCapacity];
    private int count;
    private int gaps;
    private int walks;

    public ReadOnlySpan<T> Items
    {
        get
        {
            Close();
            return new ReadOnlySpan<T>(items!, 0, count);
        }
    }

    public void Add(T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Grown(items.Length);
        }
        item.ListIndex = count;
        items[count++] = item;
    }

    public void Remove(T item)
    {
        var index = item.ListIndex;
        if (index < 0 || index >= count || items[index] != item)
            return;
        (items[index], item.ListIndex) = (null, -1);
        gaps++;
        CloseWhenGappy();
    }

    /// <summary>
    /// Starts a walk over the slots there are now (what is added during it comes after them and waits for the
    /// next walk); until <see cref="EndWalk"/> no slot moves. Gives how many slots to walk.
    /// </summary>
    public int BeginWalk()
    {
        walks++;
        return count;
    }

    /// <summary>The thing in a slot during a walk, or null where one was removed.</summary>
    public T? At(int index) => items[index];

    /// <summary>Ends a walk; the gaps its removals left are closed now when they make up half the list.</summary>
    public void EndWalk()
    {
        walks--;
        CloseWhenGappy();
    }

    private void CloseWhenGappy()
    {
        if (gaps >= MinGapsToClose && gaps * 2 >= count)
            Close();
    }

    private void Close()
    {
        if (gaps == 0 || walks > 0)
            return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item is null)
                continue;
            if (i != kept)
                Moved(i, kept);
            item.ListIndex = kept;
            items[kept++] = item;
        }
        Array.Clear(items, kept, count - kept);
        Cleared(kept, count - kept);
        (count, gaps) = (kept, 0);
    }

    /// <summary>The slots now number <paramref name="capacity"/>.</summary>
    protected virtual void Grown(int capacity) { }

    /// <summary>The thing in slot <paramref name="from"/> now sits in slot <paramref name="to"/>.</summary>
    protected virtual void Moved(int from, int to) { }

    /// <summary>These slots are empty now.</summary>
    protected virtual void Cleared(int from, int length) { }
}
