using Glimmora.Platform.Logging;

namespace Game;

/// <summary>The windows used while no windows manager is installed: the cover is instant and dialogs are only logged.</summary>
public sealed class NoWindows : IRunWindows
{
    public static readonly NoWindows Instance = new();

    public Task ShowLoadingScreen(bool isWhite) => Task.CompletedTask;

    public Task HideLoadingScreen() => Task.CompletedTask;

    public void Show(RunWindow window) => Log.Info($"No windows installed: {window} is not shown.");

    public bool ShowInterstitialReward(Action onHideStart) => false;
}
