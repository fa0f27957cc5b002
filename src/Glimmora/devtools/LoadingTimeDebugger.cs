using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Testing;

/// <summary>Logs how long the application had been running when the scene woke this object.</summary>
public sealed class LoadingTimeDebugger : Behaviour
{
    protected override void Awake() => Log.Info("Time: " + Time.UnscaledTimeSinceStart);
}
