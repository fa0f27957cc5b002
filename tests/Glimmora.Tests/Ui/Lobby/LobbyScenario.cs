using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Services;
using Glimmora.Tests.Support;
using UI.Common;
using UI.Lobby;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>
/// The booted game on a launch after the tutorial, in the lobby, with the toasts it shows recorded. What the
/// lobby opens by itself on its first visit is closed first unless a test says otherwise.
/// </summary>
public abstract class LobbyScenario : IDisposable
{
    /// <param name="beforeLaunch">Runs in the first launch (its tutorial run started and saved), before the lobby's launch.</param>
    /// <param name="betweenLaunches">Runs on the data folder once the first launch has quit.</param>
    private protected LobbyScenario(Action<MainSceneHost>? beforeLaunch = null, bool dismissPopups = true, Action<AdNetworkScript>? adScript = null,
        Action<string>? betweenLaunches = null)
    {
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            beforeLaunch?.Invoke(first);
            first.Host.Engine.Quit();
            betweenLaunches?.Invoke(first.DataFolder);
            // The folder is handed on: the later launches keep it, and the last one removes it.
            first.Host.DeletesDataFolder = false;
            Game = new MainSceneHost(first.DataFolder, adScript ?? QuickAds);
        }
        Listen();
        if (dismissPopups)
            Game.DismissLobbyPopups();
    }

    private protected MainSceneHost Game { get; private set; }

    /// <summary>A network that fills and plays at once, so a watched video pays within a second.</summary>
    protected static Action<AdNetworkScript> QuickAds => static script =>
        (script.FillLatencySeconds, script.DisplayLatencySeconds, script.WatchSeconds) = (0.1f, 0.05f, 0.3f);

    protected List<string> Toasts { get; } = [];

    protected static LobbyWindow Lobby => MainSceneHost.Window<LobbyWindow>()!;

    protected static TabsView Tabs => Lobby.TabsView!;

    protected static LobbyWindowTabType CurrentTab => Tabs.tabs[Tabs.CurrentTabIndex].Source;

    public void Dispose()
    {
        var folder = Game.DataFolder;
        Game.Dispose();
        // A write the quitting launches handed over may still be landing: the folder goes once it has.
        for (var attempt = 1; Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) when (attempt < 5)
            {
                Thread.Sleep(50);
            }
        }
        GC.SuppressFinalize(this);
    }

    protected static T Screen<T>() where T : class => Lobby.GetComponentsInChildrenOf<T>();

    /// <summary>Taps the tab of <paramref name="kind"/> in the strip and lets its screen come up.</summary>
    protected void OpenTab(LobbyWindowTabType kind)
    {
        Game.Tap(Tabs.GetTab(kind)!);
        Settle();
    }

    private protected void Tap(Glimmora.Platform.Objects.Component widget) => Game.Tap(widget);

    /// <summary>Long enough for any show, pop-up or fly-in started now to finish.</summary>
    protected void Settle() => Game.Host.StepSeconds(2f);

    /// <summary>Quits and launches again on the same data, the lobby's first-visit pop-ups closed.</summary>
    protected void Relaunch(Action<AdNetworkScript>? adScript = null)
    {
        var quitting = Game;
        Game = Game.Relaunch(adScript ?? QuickAds);
        quitting.Dispose();
        Listen();
        Game.DismissLobbyPopups();
    }

    /// <summary>Counts the rooms built from now on.</summary>
    protected Func<int> CountRooms()
    {
        var rooms = 0;
        Map.ArrangeManager.I.OnArranged += () => rooms++;
        return () => rooms;
    }

    private void Listen()
    {
        Toasts.Clear();
        UIUtility.GameMessages.AddListener(toast => Toasts.Add(toast.Text));
    }
}
