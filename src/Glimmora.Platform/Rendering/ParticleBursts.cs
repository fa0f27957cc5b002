using System.Collections;
using System.Runtime.InteropServices;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// The bursts of a particle system's cycle. The system hears of every change, so the frames between bursts need
/// not look at them.
/// </summary>
public sealed class ParticleBursts : IReadOnlyList<ParticleBurst>
{
    private readonly List<ParticleBurst> items = [];
    private readonly Action changed;

    internal ParticleBursts(Action changed) => this.changed = changed;

    public int Count => items.Count;

    public ParticleBurst this[int index] => items[index];

    internal ReadOnlySpan<ParticleBurst> All => CollectionsMarshal.AsSpan(items);

    public void Add(ParticleBurst burst)
    {
        items.Add(burst);
        changed();
    }

    public void Clear()
    {
        items.Clear();
        changed();
    }

    public IEnumerator<ParticleBurst> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
