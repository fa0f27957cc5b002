namespace Debuffs;

/// <summary>A debuff that acts every <see cref="TickStep"/> seconds of its time, at most once a frame.</summary>
public interface ITickable
{
    float TickStep { get; set; }

    int TickCount { get; set; }

    void Tick();
}
