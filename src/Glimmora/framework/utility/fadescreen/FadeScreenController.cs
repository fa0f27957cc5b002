using Glimmora.Platform.Tasks;
using Nubrick.Windows;
using UI.Common;

namespace Utility.FadeScreen;

/// <summary>
/// Lets run code cover the screen with the loading window and wait until it is fully shown, or remove it and
/// wait until it is gone. The completion is queued before the window is asked to show or hide, so the wait
/// also ends when the window's animator finishes inside that call.
/// </summary>
public static class FadeScreenController
{
    /// <summary>Completes at once when the cover is already visible (its look stays as it is).</summary>
    public static async Task WaitShowLoadingScreenRoutine(bool isWhite)
    {
        var window = Cover();
        if (window.IsVisible)
            return;
        var finished = false;
        window.ShowEndEventsQueue.Enqueue(() => finished = true);
        Manager.Show<LoadingScreenWindow>(isSolo: false, immediately: false);
        window.IsWhite(isWhite);
        while (!finished)
            await GameTask.NextFrame(window);
    }

    /// <summary>Hides the cover even when it is already gone, and completes when that hide ends.</summary>
    public static async Task WaitHideLoadingScreenRoutine()
    {
        var window = Cover();
        var finished = false;
        window.HideEndEventsQueue.Enqueue(() => finished = true);
        Manager.Hide<LoadingScreenWindow>(immediately: false);
        while (!finished)
            await GameTask.NextFrame(window);
    }

    private static WindowsManager Manager => WindowsManager.Required;

    private static LoadingScreenWindow Cover() =>
        Manager.GetWindow<LoadingScreenWindow>() ?? throw new InvalidOperationException("The windows manager has no loading screen window.");
}
