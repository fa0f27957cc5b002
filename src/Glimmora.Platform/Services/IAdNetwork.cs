namespace Glimmora.Platform.Services;

/// <summary>
/// An advertising network with rewarded units. Every event carries the unit identifier and arrives on the loop
/// thread at a task pump, never inside the call that caused it.
/// </summary>
public interface IAdNetwork
{
    event Action<AdConfiguration> Initialized;

    event Action<string> Loaded;

    event Action<string, int> LoadFailed;

    event Action<string, int> DisplayFailed;

    event Action<string> Displayed;

    event Action<string> Clicked;

    event Action<string> Hidden;

    event Action<string, AdReward> ReceivedReward;

    void Initialize(string sdkKey);

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);

    /// <summary>The network's own view of its state for whoever builds the game: what it loaded and what it can show.</summary>
    void ShowMediationDebugger();
}
