namespace Glimmora.Platform.Rendering;

/// <summary>The playing particle systems, each with its clock in the slot beside it for the frame's walk.</summary>
internal sealed class ParticleList : LiveList<ParticleSystem>
{
    private ParticleClock[] clocks = new ParticleClock[FirstCapacity];

    /// <summary>The clock of the system in a slot; moves with the slot, so it is held only for the moment.</summary>
    public ref ParticleClock ClockAt(int index) => ref clocks[index];

    /// <summary>Lists <paramref name="system"/> with the clock it will step by from now on.</summary>
    public void Add(ParticleSystem system, in ParticleClock clock)
    {
        Add(system);
        clocks[((IListed)system).ListIndex] = clock;
    }

    /// <summary>Takes <paramref name="system"/> out and gives back its clock as it stands.</summary>
    public ParticleClock Take(ParticleSystem system)
    {
        var index = ((IListed)system).ListIndex;
        var clock = clocks[index];
        clocks[index] = default;
        Remove(system);
        return clock;
    }

    protected override void Grown(int capacity) => Array.Resize(ref clocks, capacity);

    protected override void Moved(int from, int to) => clocks[to] = clocks[from];

    protected override void Cleared(int from, int length) => Array.Clear(clocks, from, length);
}
