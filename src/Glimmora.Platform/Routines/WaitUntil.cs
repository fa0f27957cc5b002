namespace Glimmora.Platform.Routines;

/// <summary>Yield to wait until the condition holds; tested when yielded, then once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
