namespace Glimmora.Platform.Rendering;

/// <summary>
/// The particles of one system alive at once, as batches emitted together that die together, oldest first. A
/// ring kept in the system itself, so advancing the thousands of live systems each frame reaches one array at most,
/// and none in a frame where nothing dies and nothing is emitted. Its length stays a power of two, so a slot is
/// found by a mask rather than a division.
/// </summary>
internal struct ParticleBatches
{
    private (double DiesAt, int Count)[] ring;
    private int head;
    private int count;

    /// <summary>When the oldest batch dies; infinity with none.</summary>
    public double NextDeath { get; private set; }

    public ParticleBatches()
    {
        ring = new (double, int)[4];
        NextDeath = double.PositiveInfinity;
    }

    public void Add(double diesAt, int particles)
    {
        if (count == ring.Length)
            Grow(ring.Length * 2);
        ring[(head + count) & (ring.Length - 1)] = (diesAt, particles);
        if (count++ == 0)
            NextDeath = diesAt;
    }

    /// <summary>Drops the batches dead by <paramref name="clock"/>; gives how many particles died.</summary>
    public int RemoveDead(double clock)
    {
        var died = 0;
        while (NextDeath <= clock)
        {
            died += ring[head].Count;
            head = (head + 1) & (ring.Length - 1);
            count--;
            NextDeath = count > 0 ? ring[head].DiesAt : double.PositiveInfinity;
        }
        return died;
    }

    public void Clear() => (head, count, NextDeath) = (0, 0, double.PositiveInfinity);

    /// <summary>Room for <paramref name="batches"/> batches at once, made now in one step rather than by doubling later.</summary>
    public void Reserve(int batches)
    {
        var length = ring.Length;
        while (length < batches)
            length *= 2;
        if (length > ring.Length)
            Grow(length);
    }

    private void Grow(int length)
    {
        var grown = new (double, int)[length];
        for (var i = 0; i < count; i++)
            grown[i] = ring[(head + i) & (ring.Length - 1)];
        (ring, head) = (grown, 0);
    }
}
