namespace Glimmora.Platform.Rendering;

/// <summary>
/// The renderers of one kind in the order they appeared. Pooled things (bullets) switch their renderers off and on
/// by the hundred each step, so a removal only clears the renderer's slot; the gaps are closed in one pass, keeping
/// the order, before the list is read or once they make up half of it.
/// </summary>
internal sealed class RendererList<T> where T : Renderer
{
    private const int MinGapsToClose = 32;

    private T?[] items = new T?[16];
    private int count;
    private int gaps;

    public ReadOnlySpan<T> Items
    {
        get
        {
            Close();
            return new ReadOnlySpan<T>(items!, 0, count);
        }
    }

    public void Add(T renderer)
    {
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        renderer.ListIndex = count;
        items[count++] = renderer;
    }

    public void Remove(T renderer)
    {
        var index = renderer.ListIndex;
        if (index < 0 || index >= count || items[index] != renderer)
            return;
        (items[index], renderer.ListIndex) = (null, -1);
        gaps++;
        if (gaps >= MinGapsToClose && gaps * 2 >= count)
            Close();
    }

    private void Close()
    {
        if (gaps == 0)
            return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var renderer = items[i];
            if (renderer is null)
                continue;
            renderer.ListIndex = kept;
            items[kept++] = renderer;
        }
        Array.Clear(items, kept, count - kept);
        (count, gaps) = (kept, 0);
    }
}
