
namespace Glimmora.Platform.Loop;

/// <summary>The clock in force: the running engine's; code without an engine sees the system clock.</summary>
public static class Clocks
{
    private static readonly SystemClock System = new();

    public static IClock Current => Engine.TryCurrent?.Clock ?? System;
}
