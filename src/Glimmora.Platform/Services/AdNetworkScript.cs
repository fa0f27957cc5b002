namespace Glimmora.Platform.Services;

/// <summary>
/// How the local advertising network behaves: fill and display latency, scripted load and display failures, the order of
/// the reward and the hide, how long an advertisement plays, and whether it closes by itself once watched.
/// Tests change these between steps; the changes apply to the next load or show.
/// </summary>
public sealed class AdNetworkScript
{
    public bool ConsentDialogApplies { get; set; }

    /// <summary>Real seconds from a load request to its result.</summary>
    public float FillLatencySeconds { get; set; } = 1f;

    /// <summary>How many of the next loads fail, with <see cref="LoadErrorCode"/>.</summary>
    public int FailingLoads { get; set; }

    public int LoadErrorCode { get; set; } = AdErrorCodes.NoFill;

    /// <summary>Real seconds from a show request to the advertisement on screen (or its display failure).</summary>
    public float DisplayLatencySeconds { get; set; } = 0.25f;

    /// <summary>How many of the next shows of a loaded advertisement fail, with <see cref="DisplayErrorCode"/>.</summary>
    public int FailingDisplays { get; set; }

    public int DisplayErrorCode { get; set; } = AdErrorCodes.DisplayFailed;

    public AdEventOrder RewardOrder { get; set; } = AdEventOrder.RewardBeforeHide;

    /// <summary>Real seconds an advertisement plays before it counts as watched.</summary>
    public float WatchSeconds { get; set; } = 5f;

    /// <summary>Closes a watched advertisement by itself, as a player would at once; for hosts with no overlay.</summary>
    public bool CloseWhenWatched { get; set; }

    public AdReward Reward { get; set; } = new("reward", 1);
}
