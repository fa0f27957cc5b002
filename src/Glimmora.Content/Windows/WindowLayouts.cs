using Glimmora.Platform.Objects;
using Nubrick.Windows;
using UI.Battle;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>Builds every window of the main scene under the canvas.</summary>
public static class WindowLayouts
{
    /// <summary>
    /// Builds the windows, creating them bottom to top (lobby and display, dialogs, the advertisement wait, overlay, cover), and returns
    /// them in the windows manager's order; the level-up choice comes before the run-start choice that derives from it.
    /// </summary>
    public static WindowView[] BuildAll(Transform canvasRoot)
    {
        var battle = BattleUIWindowLayout.Build(canvasRoot);
        var lobby = LobbyWindowLayout.Build(canvasRoot);
        var pause = PauseWindowLayout.Build(canvasRoot);
        var resurrection = ResurrectionDialogWindowLayout.Build(canvasRoot);
        var win = WinLooseWindowLayout.Build<WinWindow>(canvasRoot, "Chapter complete!");
        var loose = WinLooseWindowLayout.Build<LooseWindow>(canvasRoot, "You fell");
        var select = SelectAbilityWindowLayout.Build<SelectAbilityWindow>(canvasRoot, " You've reached Level 1!");
        var selectStart = SelectAbilityWindowLayout.Build<SelectStartAbilityWindow>(canvasRoot, "Choose your first ability");
        var rateUs = RateUsWindowLayout.Build(canvasRoot);
        var terms = TermsDialogWindowLayout.Build(canvasRoot);
        var loadingAds = LoadingAdsWindowLayout.Build(canvasRoot);
        var overlay = GlobalDynamicUIWindowLayout.Build(canvasRoot);
        var cover = LoadingScreenWindowLayout.Build(canvasRoot);
        return [cover, battle, lobby, pause, resurrection, win, loose, select, selectStart, rateUs, terms, loadingAds, overlay];
    }
}
