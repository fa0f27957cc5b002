using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The loading cover: a dark and a white full-screen look; it fades in from transparent, so its show ends after the call.</summary>
public static class LoadingScreenWindowLayout
{
    public static LoadingScreenWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LoadingScreenWindow>(parent, AnimationType.Fade);
        window.loadingScreen0 = WindowLayoutKit.Panel(window.Transform, "loadingScreen0", Vector2.Zero, Vector2.One, UiStyle.Screen).Object;
        window.loadingScreen1 = WindowLayoutKit.Panel(window.Transform, "loadingScreen1", Vector2.Zero, Vector2.One, Color.White).Object;
        window.loadingScreen1.SetActive(false);
        // A word on the dark look, so a cover that stays up a moment never reads as a frozen black screen.
        WindowLayoutKit.Text(window.loadingScreen0.Transform, "Loading", "Loading...", new Vector2(0f, 0.46f), new Vector2(1f, 0.54f));
        return window;
    }
}
