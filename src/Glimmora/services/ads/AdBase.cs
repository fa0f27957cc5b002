namespace Services.Ads;

/// <summary>
/// Base of the advertisement units: counts failed loads in a row, and waits 2 to the power of that count
/// (capped at 2^6 = 64 s) before the next try.
/// </summary>
public abstract class AdBase
{
    public virtual int LoadAttemptsCount { get; set; }

    public virtual int MinAttemptsCount => 6;

    public float RetryLoadDelay => MathF.Pow(2f, Math.Min(MinAttemptsCount, LoadAttemptsCount));

    public abstract void Init();
}
