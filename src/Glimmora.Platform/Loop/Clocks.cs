namespace Glimmora.Platform.Loop;

/// <summary>The clock in force. The engine installs its clock at start; code without an engine sees the system clock.</summary>
public static class Clocks
{
    public static IClock Current { get; set; } = new SystemClock();
}
