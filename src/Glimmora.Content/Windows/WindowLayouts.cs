using Glimmora.Content.Windows.Lobby;
using Glimmora.Platform.Objects;
using Nubrick.Windows;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>Builds every window of the main scene under the canvas.</summary>
public static class WindowLayouts
{
    /// <summary>
    /// Every window's builder in drawing order: the lobby and the display at the bottom, dialogs above, the overlay and
    /// the cover on top, and over the cover the reward choice offered while it hides the next room.
    /// </summary>
    private static readonly Func<Transform, WindowView>[] Builders =
    [
        BattleUIWindowLayout.Build,
        TutorWindowLayout.Build,
        LobbyWindowLayout.Build,
        PauseWindowLayout.Build,
        ResurrectionDialogWindowLayout.Build,
        WinLooseWindowLayout.BuildWin,
        WinLooseWindowLayout.BuildLoose,
        parent => SelectAbilityWindowLayout.Build<SelectAbilityWindow>(parent, " You've reached Level 1!"),
        parent => SelectAbilityWindowLayout.Build<SelectStartAbilityWindow>(parent, "Your first ability"),
        SelectAbilityWindowLayout.BuildTest,
        AngelDialogWindowLayout.Build,
        DevilDialogWindowLayout.Build,
        MerchantDialogWindowLayout.Build,
        LuckyWheelDialogWindowLayout.Build,
        RateUsWindowLayout.Build,
        PickUpMagicDialogWindowLayout.Build,
        TermsDialogWindowLayout.Build,
        LoadingAdsWindowLayout.Build,
        GlobalDynamicUIWindowLayout.Build,
        LoadingScreenWindowLayout.Build,
        // Offered while the cover hides the room being built, so it is drawn over the cover.
        InterstitialRewardWindowLayout.Build,
    ];

    /// <summary>
    /// Builds the windows bottom to top and returns them in the windows manager's order (<see cref="InManagerOrder"/>).
    /// The developer panel is built, over everything, only when asked for: otherwise nothing of it exists.
    /// </summary>
    public static WindowView[] BuildAll(Transform canvasRoot, bool developerPanel = false)
    {
        var windows = Builders.Select(build => build(canvasRoot)).ToList();
        if (developerPanel)
            windows.Add(DebugWindowLayout.Build(canvasRoot));
        return InManagerOrder(windows);
    }

    /// <summary>
    /// The order the windows manager searches by type: the drawing order, except that a window comes after every
    /// window whose class it derives from, so asking for a base window never finds one of its derived windows first.
    /// </summary>
    public static WindowView[] InManagerOrder(IReadOnlyList<WindowView> windows) =>
        [.. windows.OrderBy(window => windows.Count(other => other.GetType() != window.GetType() && other.GetType().IsInstanceOfType(window)))];
}
