/*
 * Satisfies the network interface with empty members, so callers need no null check: requests
 * return without effect and only the debugger call leaves a trace, one log line.
 */
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Services;

/// <summary>The advertising network of an engine without one: nothing ever loads, no event is raised.</summary>
public sealed class NullAdNetwork : IAdNetwork
{
    /// <summary>
    /// Empty accessors discard the handler, so no subscriber is kept alive through this object.
    /// </summary>
    public event Action<AdConfiguration> Initialized { add { } remove { } }

    public event Action<string> Loaded { add { } remove { } }

    public event Action<string, int> LoadFailed { add { } remove { } }

    public event Action<string, int> DisplayFailed { add { } remove { } }

    public event Action<string> Displayed { add { } remove { } }

    public event Action<string> Clicked { add { } remove { } }

    public event Action<string> Hidden { add { } remove { } }

    public event Action<string, AdReward> ReceivedReward { add { } remove { } }

    public void Initialize(string sdkKey)
    {
    }

    public void Load(string unitId)
    {
    }

    /// <summary>
    /// Constantly false, even after Load, so code that asks first never goes on to Show.
    /// </summary>
    public bool IsReady(string unitId) => false;

    public void Show(string unitId)
    {
    }

    public void ShowMediationDebugger() => Log.Info("Mediation debugger: no advertising network on this device.");
}
