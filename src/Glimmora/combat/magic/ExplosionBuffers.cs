using Glimmora.Platform.Physics;

namespace Magic;

/// <summary>Spare collider buffers for sphere queries, lent out one per live result.</summary>
internal sealed class ExplosionBuffers
{
    private const int Size = 128;

    private readonly List<Collider[]> free = [];

    public Collider[] Rent()
    {
        if (free.Count == 0)
            return new Collider[Size];
        var buffer = free[^1];
        free.RemoveAt(free.Count - 1);
        return buffer;
    }

    public void Return(Collider[] buffer, int count)
    {
        Array.Clear(buffer, 0, count);
        free.Add(buffer);
    }
}
