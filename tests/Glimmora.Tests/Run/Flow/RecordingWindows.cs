using Game;

namespace Glimmora.Tests.Run.Flow;

/// <summary>Windows that open at once and remember what the run asked for.</summary>
internal sealed class RecordingWindows : IRunWindows
{
    public List<RunWindow> Shown { get; } = [];

    public Task ShowLoadingScreen(bool isWhite) => Task.CompletedTask;

    public Task HideLoadingScreen() => Task.CompletedTask;

    public void Show(RunWindow window) => Shown.Add(window);

    public bool ShowInterstitialReward(Action onHideStart) => false;
}
