using Glimmora.Platform.Logging;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Services;

/// <summary>
/// The local stand-in of the advertising network. Loads take the script's fill latency in real time and fail
/// when the network is not initialised, the key or unit identifier has the wrong shape, the device is offline,
/// or the script says so. A shown advertisement plays for the script's watch time (real time, so it runs while
/// the game is paused); the player may click it or close it at any moment, and only a closing after it was
/// watched pays, with the reward and the hide in the script's order. All events come at a later task pump.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private const int SdkKeyLength = 86;
    private const int UnitIdLength = 16;

    private readonly HashSet<string> loading = [];
    private readonly HashSet<string> loaded = [];
    private string sdkKey = string.Empty;
    private bool initialized;

    public event Action<AdConfiguration> Initialized = static _ => { };

    public event Action<string> Loaded = static _ => { };

    public event Action<string, int> LoadFailed = static (_, _) => { };

    public event Action<string, int> DisplayFailed = static (_, _) => { };

    public event Action<string> Displayed = static _ => { };

    public event Action<string> Clicked = static _ => { };

    public event Action<string> Hidden = static _ => { };

    public event Action<string, AdReward> ReceivedReward = static (_, _) => { };

    public AdNetworkScript Script { get; } = new();

    /// <summary>The advertisement on screen, or null.</summary>
    public AdPlayback? Playing { get; private set; }

    public void Initialize(string sdkKey)
    {
        this.sdkKey = sdkKey ?? string.Empty;
        InitializeAsync().Forget("Advertising network initialisation");
    }

    /// <summary>Starts loading an advertisement of the unit; ignored while one is loading or loaded.</summary>
    public void Load(string unitId)
    {
        if (loaded.Contains(unitId) || !loading.Add(unitId))
            return;
        LoadAsync(unitId).Forget("Advertisement load");
    }

    public bool IsReady(string unitId) => loaded.Contains(unitId);

    public void Show(string unitId) => ShowAsync(unitId).Forget("Advertisement show");

    /// <summary>
    /// Writes the network's state to the log: whether it started, how many units are loading or ready and
    /// whether one plays. The unit identifiers are settings and stay out of the log.
    /// </summary>
    public void ShowMediationDebugger() => Log.Info(
        $"Mediation debugger: local network {(initialized ? "initialised" : "not initialised")}; " +
        $"units ready: {loaded.Count}; loading: {loading.Count}; playing: {(Playing is null ? "no" : "yes")}.");

    /// <summary>The player clicks the advertisement on screen.</summary>
    public void Click()
    {
        if (Playing is { } playing)
            Later(() => Clicked(playing.UnitId));
    }

    /// <summary>The player closes the advertisement on screen; it pays only when it was watched to its end.</summary>
    public void Close()
    {
        if (Playing is not { } playing)
            return;
        Playing = null;
        Later(() => ReportClose(playing));
    }

    private async Task InitializeAsync()
    {
        await GameTask.NextFrame();
        initialized = true;
        Initialized(new AdConfiguration(Script.ConsentDialogApplies));
    }

    private async Task LoadAsync(string unitId)
    {
        try
        {
            await GameTask.Delay(Script.FillLatencySeconds, unscaled: true);
        }
        finally
        {
            loading.Remove(unitId);
        }
        var error = LoadError(unitId);
        if (error != 0)
        {
            LoadFailed(unitId, error);
            return;
        }
        loaded.Add(unitId);
        Loaded(unitId);
    }

    private int LoadError(string unitId)
    {
        if (!initialized)
            return AdErrorCodes.NotInitialized;
        if (!IsWellFormedKey(sdkKey) || !IsWellFormedUnitId(unitId))
            return AdErrorCodes.InvalidConfiguration;
        if (!ServiceDevices.Current.InternetReachable)
            return AdErrorCodes.NoConnection;
        if (Script.FailingLoads <= 0)
            return 0;
        Script.FailingLoads--;
        return Script.LoadErrorCode;
    }

    private async Task ShowAsync(string unitId)
    {
        await GameTask.Delay(Script.DisplayLatencySeconds, unscaled: true);
        if (DisplayError(unitId) is var error and not 0)
        {
            DisplayFailed(unitId, error);
            return;
        }
        var playing = new AdPlayback(unitId, Script.WatchSeconds);
        Playing = playing;
        Displayed(unitId);
        await GameTask.WaitUntil(() => Playing != playing || playing.IsWatched);
        if (Playing == playing && Script.CloseWhenWatched)
            Close();
    }

    private int DisplayError(string unitId)
    {
        if (Playing is not null)
            return AdErrorCodes.AlreadyShowing;
        // Showing uses up the loaded advertisement, whether it then plays or fails.
        if (!loaded.Remove(unitId))
            return AdErrorCodes.NotReady;
        if (Script.FailingDisplays <= 0)
            return 0;
        Script.FailingDisplays--;
        return Script.DisplayErrorCode;
    }

    private void ReportClose(AdPlayback playing)
    {
        if (!playing.IsWatched)
        {
            Hidden(playing.UnitId);
            return;
        }
        var reward = Script.Reward;
        if (Script.RewardOrder == AdEventOrder.RewardBeforeHide)
        {
            ReceivedReward(playing.UnitId, reward);
            Hidden(playing.UnitId);
        }
        else
        {
            Hidden(playing.UnitId);
            ReceivedReward(playing.UnitId, reward);
        }
    }

    private static void Later(Action action) => Deliver(action).Forget("Advertisement event");

    private static async Task Deliver(Action action)
    {
        await GameTask.NextFrame();
        action();
    }

    private static bool IsWellFormedKey(string key) =>
        key.Length == SdkKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static bool IsWellFormedUnitId(string unitId) =>
        unitId.Length == UnitIdLength && unitId.All(char.IsAsciiHexDigitLower);
}
