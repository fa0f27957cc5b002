using _Debug;
using Abilities;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using UI.Battle;
using UI.Common;
using UI.Dialogs;
using UI.Lobby;
using Xunit.Abstractions;

namespace Glimmora.Tests.Ui.Layout;

/// <summary>
/// Every window of the game walked through its states (the lobby's tabs and dialogs, each window of a run, every
/// ability's name and description on every ability card, the developer panel's tabs) at the two window sizes the
/// desktop opens at: no text wider or taller than its box, no ability's name over two lines, no element out of its
/// parent's rectangle, nothing under the developer's switch (with its frame counter), which is drawn over every window.
/// </summary>
public sealed class WindowFitTests(ITestOutputHelper output)
{
    private readonly List<string> faults = [];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void Every_window_in_every_state_fits(int width, int height)
    {
        using var tutored = MainSceneHost.AfterTutorial();
        using var game = tutored.Relaunch(developer: true);
        Screen.SetSize(width, height);
        game.DismissLobbyPopups();

        WalkLobby(game);
        game.StartRun();
        PlayerControllerOff();
        foreach (var window in WindowsManager.I!.windows.Where(static w => w is not (LobbyWindow or LoadingScreenWindow)))
            WalkWindow(game, window);

        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.True(faults.Count == 0, $"{faults.Count} layout faults at {width} x {height}:\n" + string.Join("\n", faults));
    }

    private static void PlayerControllerOff() => Character.Player.PlayerController.I!.AutoAttack = false;

    private void WalkLobby(MainSceneHost game)
    {
        var lobby = MainSceneHost.Window<LobbyWindow>()!;
        var tabs = lobby.Object.GetComponentsInChildren<TabView>(includeInactive: true).Where(static t => !t.isLocked).ToList();
        // The battle tab last: the run starts from it.
        foreach (var tab in tabs.OrderBy(static t => t.Source == global::Data.Global.UI.LobbyWindowTabs.LobbyWindowTabType.Battle))
        {
            game.Tap(tab);
            game.Host.StepSeconds(1f);
            Check(lobby, $"lobby, {tab.Source} tab");
            foreach (var dialog in Dialogs(tab.tabScreen!))
            {
                if (!dialog.IsInitialized)
                    dialog.Init();
                dialog.S();
                // The veil fades in, then the panel pops in.
                game.Host.StepSeconds(2f);
                Check(lobby, $"lobby, {tab.Source} tab, {dialog.GetType().Name}");
                dialog.HI();
                game.Host.Step(2);
            }
        }
    }

    // The panels a tab opens over itself.
    private static IEnumerable<View> Dialogs(Component screen) =>
        screen.Object.GetComponentsInChildren<View>(includeInactive: true).Where(static v => v is PopupView
            || v.GetType().Name.EndsWith("Dialog", StringComparison.Ordinal) || v.GetType().Name.EndsWith("DialogView", StringComparison.Ordinal));

    private void WalkWindow(MainSceneHost game, WindowView window)
    {
        window.Show(immediately: false);
        game.Host.StepSeconds(1.5f);
        if (window is LooseWindow { flag: LooseFlagView { highScoreText: { } best } })
            best.Enabled = true;
        Check(window, window.GetType().Name);
        if (window is DebugWindow panel)
            WalkPanel(game, panel);
        WalkAbilityCards(window);
        window.Hide(immediately: true);
        game.Host.Step(2);
    }

    private void WalkPanel(MainSceneHost game, DebugWindow panel)
    {
        panel.debugCanvas!.S();
        game.Host.StepSeconds(1f);
        for (var i = 0; i < panel.screens.Length; i++)
        {
            panel.Select(i);
            game.Host.StepSeconds(1f);
            Check(panel, $"developer panel, {panel.screens[i].screenName}");
        }
        panel.debugCanvas.HI();
    }

    // Every ability's name and description in every ability card of the window, as the dialogs fill them.
    private void WalkAbilityCards(WindowView window)
    {
        var abilities = AbilitiesManager.Required.Abilities.Where(static a => a is not null).Distinct().ToList();
        foreach (var card in window.Object.GetComponentsInChildren<View>(includeInactive: false))
        {
            var (name, description) = card switch
            {
                AbilityCellView cell => (cell.text, cell.descriptionText),
                RollAbilityView roll => (roll.text, roll.descriptionText),
                _ => (null, null),
            };
            foreach (var ability in abilities)
            {
                CheckText(name, ability!.Name, $"{window.GetType().Name}, {card.Name}", oneLine: true);
                CheckText(description, ability.Description, $"{window.GetType().Name}, {card.Name}");
            }
        }
    }

    private void CheckText(Label? label, string text, string state, bool oneLine = false)
    {
        if (label is null || !label.Object.ActiveInHierarchy)
            return;
        var shown = label.Text;
        label.Text = text;
        if (LayoutFaults.TextSpill(label) is { } spill)
            faults.Add($"[{state}] {label.Name}: \"{text}\" {spill}");
        if (oneLine && LayoutFaults.Lines(label) is > 1 and var lines)
            faults.Add($"[{state}] {label.Name}: \"{text}\" wraps onto {lines} lines");
        label.Text = shown;
    }

    private void Check(Component root, string state)
    {
        var faultsHere = LayoutFaults.Under(root);
        if (MainSceneHost.Window<DebugWindow>()?.toggleDebugCanvasButton?.Object.GetComponent<RectTransform>() is { } developerSwitch)
            faultsHere = faultsHere.Concat(LayoutFaults.Across(developerSwitch, root));
        faults.AddRange(faultsHere.Select(fault => $"[{state}] {fault}").Except(faults));
    }
}
