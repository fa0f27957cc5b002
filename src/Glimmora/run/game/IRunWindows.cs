namespace Game;

/// <summary>
/// What the run asks of the windows: the loading cover between rooms, the dialogs it opens, and the paced
/// reward choice. The windows manager stands behind it; the run reaches it through <see cref="RunPorts.Windows"/>.
/// </summary>
public interface IRunWindows
{
    /// <summary>Shows the loading cover (its white variant when asked); completes once it covers the screen.</summary>
    Task ShowLoadingScreen(bool isWhite);

    /// <summary>Hides the loading cover; completes once it is gone.</summary>
    Task HideLoadingScreen();

    void Show(RunWindow window);

    /// <summary>
    /// Offers the between-room reward choice of gold or an ability and calls <paramref name="onHideStart"/> once
    /// when it starts to hide; false, with nothing shown, when the window is missing.
    /// </summary>
    bool ShowInterstitialReward(Action onHideStart);
}
