namespace Glimmora.Tests.Balance;

/// <summary>
/// A test that runs only when "GLIMMORA_SWEEP" names a folder for its report; otherwise it is skipped, so the
/// long balance sweeps stay out of the ordinary test runs.
/// </summary>
public sealed class SweepFactAttribute : FactAttribute
{
    public const string Variable = "GLIMMORA_SWEEP";

    public SweepFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"A local balance tool: set {Variable} to a folder for its report to run it.";
    }
}
