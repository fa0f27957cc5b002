namespace Glimmora.Platform.Loop;

/// <summary>
/// Wall-clock time as the game sees it. Everything that needs the date, the time of day or a tick count
/// reads it from here, so tests can move time by hand.
/// </summary>
public interface IClock
{
    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The span since local midnight, in [0, 24 h).</summary>
    TimeSpan TimeOfDay { get; }

    /// <summary>A millisecond counter; seeds fresh random generators.</summary>
    long TickCountMilliseconds { get; }

    /// <summary>A fine-grained, steadily rising span since the clock began: what the engine times its own work with.</summary>
    TimeSpan Elapsed { get; }
}
