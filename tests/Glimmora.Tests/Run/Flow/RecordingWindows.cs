using Game;

namespace Glimmora.Tests.Run.Flow;

/// <summary>Windows that open at once and remember what the run asked for.</summary>
internal sealed class RecordingWindows : IRunWindows
{
    public List<RunWindow> Shown { get; } = [];

    public Task ShowLoadingScreen(bool isWhite) => Task.CompletedTask;

    public Task HideLoadingScreen() => Task.CompletedTask;

    /// <summary>Whether the between-room reward choice is there to be offered (it is not unless a test says so).</summary>
    public bool HasRewardChoice { get; set; }

    /// <summary>What the offered reward choice runs when it starts to hide; none until it is offered.</summary>
    public Action? RewardHideStart { get; private set; }

    public void Show(RunWindow window) => Shown.Add(window);

    public bool ShowInterstitialReward(Action onHideStart)
    {
        if (HasRewardChoice)
            RewardHideStart = onHideStart;
        return HasRewardChoice;
    }
}
