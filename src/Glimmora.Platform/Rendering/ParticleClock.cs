namespace Glimmora.Platform.Rendering;

/// <summary>
/// What a particle system steps each frame: its emission, cycle and particle timers. While the system plays this
/// sits in the registry's array beside the other playing systems' clocks, so the frame's walk goes through one
/// contiguous block and reaches a system's object only when it stops; otherwise it sits in the system.
/// </summary>
internal struct ParticleClock
{
    // More cycles than this in one frame means a tiny duration under a huge time step: the rest is skipped.
    private const int MaxCyclesPerFrame = 64;

    // A ring made ready at play holds at most this many batches; beyond, it grows as batches come.
    private const float MostReservedBatches = 256f;

    public ParticleBatches Batches;
    public ParticleBursts Bursts;
    public double Clock;
    public float Duration;
    public float Time;
    public float Lifetime;
    public float Rate;
    public int Count;
    public int Max;
    public bool Emitting;
    public bool Loop;
    public bool Unscaled;
    private float carry;
    // The earliest burst at or after Time in this cycle, so a frame between bursts need not read the list.
    private float nextBurst;

    public ParticleClock(ParticleBursts bursts)
    {
        Batches = new ParticleBatches();
        Bursts = bursts;
        (Duration, Lifetime, Rate, Max, Loop) = (5f, 5f, 10f, 1000, true);
    }

    /// <summary>Starts a cycle from its beginning.</summary>
    public void BeginCycle()
    {
        (Emitting, Time, carry) = (true, 0f, 0f);
        nextBurst = FirstBurst(0f);
        Batches.Reserve(BatchesAlive());
    }

    /// <summary>The bursts changed: the next one due is looked for again.</summary>
    public void BurstsChanged() => nextBurst = FirstBurst(Time);

    public void Clear()
    {
        Batches.Clear();
        Count = 0;
    }

    /// <summary>One frame of <paramref name="scaled"/> game time or, on unscaled time, <paramref name="unscaled"/> real time; false once it has nothing left to play.</summary>
    public bool Advance(float scaled, float unscaled)
    {
        var delta = Unscaled ? unscaled : scaled;
        if (Emitting)
            Emit(delta);
        else
            Clock += delta;
        Count -= Batches.RemoveDead(Clock);
        return Emitting || Count > 0;
    }

    /// <summary>Emission over <paramref name="delta"/> seconds, cycle by cycle, bursts included.</summary>
    private void Emit(float delta)
    {
        for (var cycle = 0; delta > 0f && Emitting && cycle < MaxCyclesPerFrame; cycle++)
        {
            var step = Math.Min(delta, Duration - Time);
            carry += Rate * step;
            var rateCount = (int)carry;
            carry -= rateCount;
            Clock += step;
            Spawn(rateCount + BurstCount(Time, Time + step));
            Time += step;
            delta -= step;
            if (Time >= Duration)
                EndCycle();
        }
        Clock += delta;
    }

    private void EndCycle()
    {
        Time = 0f;
        Emitting = Loop;
        nextBurst = FirstBurst(0f);
    }

    private int BurstCount(float from, float to)
    {
        if (nextBurst >= to)
            return 0;
        var count = 0;
        foreach (var burst in Bursts.All)
            if (burst.Time >= from && burst.Time < to)
                count += burst.Count;
        nextBurst = FirstBurst(to);
        return count;
    }

    private readonly float FirstBurst(float from)
    {
        var first = float.PositiveInfinity;
        foreach (var burst in Bursts.All)
            if (burst.Time >= from && burst.Time < first)
                first = burst.Time;
        return first;
    }

    // About the most batches alive at once in steady emission: one a frame at most, but no more than the rate gives
    // in a lifetime, each burst once a cycle for the cycles a particle outlives, never more than the particle cap.
    private readonly int BatchesAlive()
    {
        var fromRate = Math.Min(MathF.Ceiling(Rate * Lifetime) + 2f, MostReservedBatches);
        var cycles = Loop ? MathF.Ceiling(Lifetime / Duration) + 1f : 1f;
        var fromBursts = Math.Min(Bursts.Count * cycles, MostReservedBatches);
        return (int)Math.Clamp(Math.Min(fromRate + fromBursts, Max), 0f, MostReservedBatches);
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, Max - Count);
        if (count <= 0)
            return;
        Batches.Add(Clock + Lifetime, count);
        Count += count;
    }
}
