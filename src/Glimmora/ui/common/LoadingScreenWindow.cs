using Glimmora.Platform.Objects;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>The cover between rooms and at run start: a dark look and a white look, exactly one of them shown.</summary>
public sealed class LoadingScreenWindow : WindowView
{
    public SceneObject? loadingScreen0;
    public SceneObject? loadingScreen1;

    private readonly UnpacedFrames unpaced = new();

    public void IsWhite(bool v)
    {
        loadingScreen0?.SetActive(!v);
        loadingScreen1?.SetActive(v);
    }

    // Nothing moves on screen while the cover is up, so the frames behind it run back to back and the room builds
    // (one pooled tile a frame when the pools are cold) as fast as the machine allows; the window still shows at
    // most 60 of them a second, so the cover's fading out looks the same.
    protected override void OnShowEnd() => unpaced.Begin();

    protected override void OnHideEnd() => unpaced.End();

    // A cover that goes with its scene while up must not leave the next scene unpaced.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        unpaced.End();
    }
}
