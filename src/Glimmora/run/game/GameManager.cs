using Data;
using Glimmora.Platform.Input;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Nubrick.Helpers.CameraContainer;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Singleton;
using Nubrick.Input;
using Nubrick.Windows;
using SaveLoad;
using Services.Ads;
using Services.Analytics;
using UI.Battle;
using UI.Common;
using UI.Lobby;
using Utility;
using Weapon.Damage;

namespace Game;

/// <summary>
/// Boots the main scene once, in a fixed order: analytics, frame rate, log capture, camera fit, game data,
/// input, every manager, the input publishers, then the lobby, or on a first launch the tutorial run, and last
/// the advertisements. Progress goes to the loading analytics in five steps.
/// </summary>
public sealed class GameManager : SingleScript<GameManager>
{
    // The screen shape the game is laid out for: the interface's reference and the camera's fit.
    private const float PortraitAspect = 9f / 16f;

    public DamageMode damageMode = DamageMode.All;

    private (int Width, int Height) fittedScreen;

    public DamageMode DamageMode
    {
        get => damageMode;
        set => damageMode = value;
    }

    // A failing step would leave a half-initialised scene behind a frozen frame: it is logged, the steps after it
    // do not run, and the player is told on a plain screen.
    protected override void Start()
    {
        try
        {
            Boot();
        }
        catch (Exception exception)
        {
            Log.Exception("The game could not start", exception);
            ErrorScreen.Show(exception.Message);
        }
    }

    // A window resized mid-room is framed again at once, not from the next room on.
    protected override void LateUpdate()
    {
        if (fittedScreen != (Screen.Width, Screen.Height))
            FitScreen();
    }

    private void Boot()
    {
        InitАnalytics();
        Report(LoadingAnalyticsStep.AnalyticsInitialized);
        Time.TargetFrameRate = 60;
        D.Init();
        FitScreen();
        GameDataLoader.LoadAll();
        Report(LoadingAnalyticsStep.GameDataLoaded);
        InputInitializer.I.Init();
        Report(LoadingAnalyticsStep.InputInitialized);
        ManagerBootOrder.InitAll();
        Report(LoadingAnalyticsStep.GameInitialized);
        GameplayInputPublisher.I.SetEnabled(true);
        SystemInputPublisher.I.SetEnabled(true);
        OpenFirstScreen();
        SaveFailureNotice.Init();
        AdsManager.Init();
        Report(LoadingAnalyticsStep.AdsInitialized);
    }

    // The fifth letter of this name is the Cyrillic А (U+0410), not a Latin A: the boot step is known by this exact name.
    private static void InitАnalytics()
    {
        var social = ServiceDevices.Current.Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Init(social.ActivateApp);
        AnalyticsManager.Init();
    }

    /// <summary>
    /// Both cameras show 12 world units across on a portrait screen, and a screen wider than the 9:16 portrait
    /// shows the depth the portrait would, with the world going on at the sides, as the interface scales too.
    /// </summary>
    private void FitScreen()
    {
        fittedScreen = (Screen.Width, Screen.Height);
        CameraMover.I?.EndZoom();
        var main = MainCameraContainer.Required.Cam;
        var size = 6f / MathF.Min(main.Aspect, PortraitAspect);
        main.OrthographicSize = size;
        UICameraContainer.Required.Cam.OrthographicSize = size;
    }

    private static void OpenFirstScreen()
    {
        var windows = WindowsManager.Required;
        if (GameDataContainer.Global.IsTutorCompleted.Value)
        {
            windows.Show<LobbyWindow>(isSolo: true, immediately: false);
            return;
        }
        SaveLoadManager.AttemptToLoad = true;
        windows.Show<BattleUIWindow>(isSolo: true, immediately: false);
        ChapterManager.Required.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
    }

    private static void Report(LoadingAnalyticsStep step) =>
        AnalyticsManager.LoadingAnalytics.Report(new LoadingAnalyticsData { LoadingAnalyticsStep = step });
}
