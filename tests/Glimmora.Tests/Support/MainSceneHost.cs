using Character.Player;
using Glimmora.Content;
using Glimmora.Platform.Hosting;
using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;
using Glimmora.Platform.UI;
using Data.Global.Chapter;
using Map;
using Nubrick.Windows;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Support;

/// <summary>
/// The real game, headless: content registered, the start-up scene loaded, and frames stepped until the main
/// scene has booted. The scripted input feed drives the pointer; <see cref="Relaunch"/> keeps the data folder.
/// </summary>
internal sealed class MainSceneHost : IDisposable
{
    private const int BootFrameLimit = 900;

    /// <summary>Long enough for any window or view to finish its show animation (buttons take taps once shown).</summary>
    public const float AnimationSeconds = 0.5f;

    /// <param name="adScript">Sets up the advertising network before the boot starts its first load.</param>
    /// <param name="developer">Launches as <c>--dev</c> does, with the developer panel.</param>
    /// <param name="seed">Seeds the engine's random, so a run's plan and its monsters' choices follow from it.</param>
    public MainSceneHost(string? dataFolder = null, Action<AdNetworkScript>? adScript = null, bool developer = false, int seed = GameHost.DefaultSeed)
    {
        Seed = seed;
        Host = new GameHost(dataFolder, seed: seed);
        Input = new ScriptedInputDevice();
        Host.Engine.Service<InputSystem>().SetDevice(Input);
        Ads = new LocalAdNetwork();
        Ads.Script.CloseWhenWatched = true;
        adScript?.Invoke(Ads.Script);
        Analytics = new FileAnalyticsClient(PersistentData.Folder, Host.Clock);
        var services = ServiceDevices.Current;
        (services.Ads, services.Analytics, services.Social) = (Ads, Analytics, new LocalSocialSdk());
        GameLaunch.Prepare(Host.Engine);
        GameLaunch.Open(Host.Engine, developer: developer);
        Host.StepUntil(() => ShownWindow() is not null, "the main scene to boot and show its first window", BootFrameLimit);
    }

    public GameHost Host { get; }

    public int Seed { get; }

    public ScriptedInputDevice Input { get; }

    /// <summary>The advertising network; its script closes a watched advertisement by itself unless a test says otherwise.</summary>
    public LocalAdNetwork Ads { get; }

    /// <summary>The analytics client writing "analytics.jsonl" in the data folder.</summary>
    public FileAnalyticsClient Analytics { get; }

    public string DataFolder => Host.DataFolder;

    public static T? Window<T>() where T : WindowView => WindowsManager.I?.GetWindow<T>();

    public static bool IsShown<T>() where T : WindowView => Window<T>() is { IsVisible: true };

    /// <summary>Taps the lucky wheel's roll and runs frames until it has stopped and its apply can be tapped.</summary>
    public void SpinTheWheel(LuckyWheelDialogWindow wheel)
    {
        Tap(wheel.rollButton!);
        Host.StepUntil(() => wheel.applyButton!.Interactable, "the wheel to stop", 600);
    }

    /// <summary>Taps the middle of a widget through the input feed and runs the frames the tap takes.</summary>
    public void Tap(Component widget)
    {
        var point = widget.Object.GetComponent<RectTransform>()!.ScreenRect.Center;
        Input.Press(point);
        Input.Release();
        Host.Step(3);
    }

    /// <summary>Presses and releases <paramref name="key"/> inside one frame and runs the frames it takes.</summary>
    public void TapKey(Key key)
    {
        Input.TapKeyInOneFrame(key);
        Host.Step(3);
    }

    /// <summary>
    /// Backs out of the dialog on top as a player would: by Escape, or by the dialog's own button where Escape leaves
    /// an offer alone (the devil's refusal, the merchant's close).
    /// </summary>
    public void BackOut()
    {
        if (Window<DevilDialogWindow>() is { IsVisible: true } devil)
            Tap(devil.rejectButton!);
        else if (Window<MerchantDialogWindow>() is { IsVisible: true } merchant)
            Tap(merchant.closeButton!);
        else
            TapKey(Key.Escape);
    }

    /// <summary>Holds <paramref name="key"/> down for that many frames, then lets go.</summary>
    public void HoldKey(Key key, int frames)
    {
        Input.PressKey(key);
        Input.Hold(frames);
        Input.ReleaseKey(key);
        Host.Step(frames + 2);
    }

    /// <summary>Holds the on-screen stick pushed towards <paramref name="direction"/> (screen pixels, y up) for that many frames, then lets go.</summary>
    public void PushJoystick(Joystick joystick, Vector2 direction, int frames)
    {
        var centre = joystick.Object.GetComponent<RectTransform>()!.ScreenRect.Center;
        Input.Press(centre);
        Input.MoveTo(centre + direction);
        Input.Hold(frames);
        Input.Release();
        Host.Step(frames + 3);
    }

    /// <summary>
    /// Closes what the lobby opens by itself on the first visit of its battle tab, as a player would: the resume
    /// question (declined) and the daily offers.
    /// </summary>
    public void DismissLobbyPopups()
    {
        // The backdrop fades in, then the panel pops in: both have finished after two animations.
        Host.StepSeconds(2 * AnimationSeconds);
        var tab = Window<UI.Lobby.LobbyWindow>()!.GetComponentsInChildrenOf<UI.Lobby.Screens.BattleTab.BattleTabScreen>();
        if (tab.recoverSessionDialog is { IsVisible: true } resume)
        {
            Tap(resume.rejectButton!);
            Host.StepSeconds(2 * AnimationSeconds);
        }
        if (tab.dailyOffersDialogView is { IsVisible: true } offers)
        {
            Tap(offers.closeButton!);
            Host.StepSeconds(AnimationSeconds);
        }
    }

    /// <summary>
    /// Answers yes to the lobby's offer to resume the run left at the last launch, as a player would, and waits
    /// until the saved room is laid out again, answering what comes up on the way in (the reward between rooms).
    /// </summary>
    public void ResumeOfferedRun()
    {
        var tab = Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        Host.StepUntil(() => tab.recoverSessionDialog!.IsVisible, "the resume offer", 300);
        var resumed = 0;
        ArrangeManager.I.OnArranged += () => resumed++;
        Host.StepSeconds(AnimationSeconds);
        Tap(tab.recoverSessionDialog!.acceptButton!);
        Host.StepUntil(() =>
        {
            this.AnswerWhatStandsInTheWay();
            return resumed > 0;
        }, "the resumed room", 900);
    }

    /// <summary>Quits this launch (the store is written at quit) and starts the game again on the same data folder.</summary>
    /// <param name="adScript">Sets up the new launch's advertising network before its boot.</param>
    public MainSceneHost Relaunch(Action<AdNetworkScript>? adScript = null, bool developer = false)
    {
        // The folder goes with the new launch: deleting it when this host is disposed would pull it from under the game.
        var (folder, owned) = (DataFolder, Host.DeletesDataFolder);
        Host.DeletesDataFolder = false;
        Host.Engine.Quit();
        var next = new MainSceneHost(folder, adScript, developer, Seed);
        next.Host.DeletesDataFolder = owned;
        return next;
    }

    /// <summary>
    /// A launch of a player who has finished the tutorial, so that the lobby opens rather than the tutorial run, with
    /// <paramref name="chapter"/> open and chosen for the next run.
    /// </summary>
    public static MainSceneHost AfterTutorial(int seed = GameHost.DefaultSeed, ChapterType chapter = ChapterType.Chapter1, bool developer = false)
    {
        using var first = new MainSceneHost(seed: seed);
        var global = global::Data.GameDataContainer.Global;
        global.IsTutorCompleted.Value = true;
        global.Chapter.Datas[chapter].IsOpen.Value = true;
        global.Chapter.SelectedChapter.Value = chapter;
        return first.Relaunch(developer: developer);
    }

    /// <summary>Taps the lobby's play button and runs frames until the run's first room stands and its hero has appeared.</summary>
    public PlayerCharacter StartRun()
    {
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        Tap(Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>().playButton!);
        Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
        var player = PlayerController.I!;
        Host.StepUntil(() => player.CharacterIsEnabled, "the hero to appear", 300);
        return player.Hero!;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The windows showing now (ignored overlays aside), in the manager's order.</summary>
    public static IEnumerable<WindowView> ShownWindows() => WindowsManager.I?.windows.Where(static w => w.IsVisible && !w.Ignore) ?? [];

    private static WindowView? ShownWindow() => ShownWindows().FirstOrDefault(static w => w is not UI.Common.LoadingScreenWindow);
}
