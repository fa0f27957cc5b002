using Glimmora.Platform.Objects;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>The cover between rooms and at run start: a dark look and a white look, exactly one of them shown.</summary>
public sealed class LoadingScreenWindow : WindowView
{
    public SceneObject? loadingScreen0;
    public SceneObject? loadingScreen1;

    private readonly UnpacedFrames unpaced = new();
    private bool isUp;

    public void IsWhite(bool v)
    {
        loadingScreen0?.SetActive(!v);
        loadingScreen1?.SetActive(v);
    }

    // Nothing moves on screen while the cover is up, so the frames behind it run back to back and the room builds
    // (one pooled tile a frame when the pools are cold) as fast as the machine allows; the window still shows at
    // most 60 of them a second, so the cover's fading out looks the same.
    protected override void OnShowEnd()
    {
        isUp = true;
        unpaced.Begin();
    }

    protected override void OnHideEnd()
    {
        isUp = false;
        unpaced.End();
    }

    // A choice offered over the cover (the reward between rooms) waits for the player, not for the build: while
    // one shows, the frames keep the game's pace instead of spinning.
    protected override void Update()
    {
        if (!isUp)
            return;
        if (WindowShowsOver())
            unpaced.End();
        else
            unpaced.Begin();
    }

    // A cover that goes with its scene while up must not leave the next scene unpaced.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        isUp = false;
        unpaced.End();
    }

    // The windows after the cover in the manager's order are drawn over it.
    private bool WindowShowsOver()
    {
        var over = false;
        foreach (var window in WindowsManager.Required.windows)
        {
            if (over && window.IsVisible)
                return true;
            over |= ReferenceEquals(window, this);
        }
        return false;
    }
}
