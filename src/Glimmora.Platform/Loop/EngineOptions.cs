namespace Glimmora.Platform.Loop;

/// <summary>What an engine is started with.</summary>
public sealed class EngineOptions
{
    /// <summary>The wall clock; the system clock unless a test fakes it.</summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The persistent data folder of this run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Keeps this engine's log out of the terminal, whatever <see cref="Logging.Log.ConsoleOutput"/> says.</summary>
    public bool Silent { get; init; }
}
