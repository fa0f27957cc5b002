namespace Glimmora.Platform.Routines;

/// <summary>Yield to wait as long as the condition holds; tested when yielded, then once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
