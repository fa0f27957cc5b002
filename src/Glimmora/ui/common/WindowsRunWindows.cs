/*
 * Carries a run's requests for screens to the scene's windows manager and the fade controller. The
 * two loading calls return the controller's tasks, so a caller can await the cover before it goes
 * on. The other calls return without waiting for the player, and only the interstitial reward
 * takes a callback to report back through.
 */
using Data.Global.UI.LobbyWindowTabs;
using Game;
using Nubrick.Windows;
using Services.Ads;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;
using Utility.FadeScreen;

namespace UI.Common;

/// <summary>The run's windows on the scene's windows manager: the loading cover through its waits, each run window by type.</summary>
public sealed class WindowsRunWindows : IRunWindows
{
    public Task ShowLoadingScreen(bool isWhite) => FadeScreenController.WaitShowLoadingScreenRoutine(isWhite);

    public Task HideLoadingScreen() => FadeScreenController.WaitHideLoadingScreenRoutine();

    public void Show(RunWindow window)
    {
        var manager = WindowsManager.Required;
        // The result is discarded, so a null window goes unreported, while a value with no arm
        // throws. The cast names the arms' shared type, which a discard can't supply.
        _ = window switch
        {
            RunWindow.Lobby => ShowLobby(manager),
            RunWindow.SelectAbility => manager.ShowSelectDialog(),
            RunWindow.SelectStartAbility => manager.Show<SelectStartAbilityWindow>(isSolo: false, immediately: false),
            RunWindow.Resurrection => manager.Show<ResurrectionDialogWindow>(isSolo: false, immediately: false),
            RunWindow.Win => manager.Show<WinWindow>(isSolo: true, immediately: false),
            RunWindow.Loose => manager.Show<LooseWindow>(isSolo: true, immediately: false),
            RunWindow.RateUs => (WindowView?)manager.ShowRateUs(),
            _ => throw new ArgumentOutOfRangeException(nameof(window), window, null),
        };
    }

    // A finished run always comes back to the battle tab, whichever tab was open when it started.
    private static LobbyWindow? ShowLobby(WindowsManager manager)
    {
        var lobby = manager.Show<LobbyWindow>(isSolo: true, immediately: false);
        // Skipped when the manager returns no lobby or the lobby has no tabs view.
        lobby?.TabsView?.SwitchToTab(LobbyWindowTabType.Battle);
        return lobby;
    }

    /// <summary>
    /// On false the callback was never queued and won't run, so the caller must carry on by itself.
    /// </summary>
    public bool ShowInterstitialReward(Action onHideStart)
    {
        if (WindowsManager.Required.GetWindow<InterstitialRewardWindow>() is not { } window)
            return false;
        window.SetData(InterstitialRewardType.Gold, InterstitialRewardType.Skill);
        // Queued before the window is shown, so the callback is in place however soon hiding
        // starts.
        window.HideStartEventsQueue.Enqueue(onHideStart);
        WindowsManager.Required.Show<InterstitialRewardWindow>(isSolo: false, immediately: false);
        return true;
    }
}
