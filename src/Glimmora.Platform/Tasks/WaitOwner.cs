using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tasks;

/// <summary>
/// What a frame wait belongs to: a component (over once destroyed or asked to be), a token (over once
/// cancelled), or nothing.
/// </summary>
internal readonly record struct WaitOwner(Component? Component, CancellationToken Token)
{
    private static readonly CancellationToken Cancelled = new(canceled: true);

    public static readonly WaitOwner None = default;

    public bool IsOver => Token.IsCancellationRequested || Component is { IsEnding: true };

    /// <summary>The token a cancelled wait reports: the owner's own, or a cancelled one for a component owner.</summary>
    public CancellationToken CancelledToken => Token.IsCancellationRequested ? Token : Cancelled;
}
