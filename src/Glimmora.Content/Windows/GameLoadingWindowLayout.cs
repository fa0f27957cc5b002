using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The start-up screen: the title over a progress bar with its percentage.</summary>
public static class GameLoadingWindowLayout
{
    public static GameLoadingWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<GameLoadingWindow>(parent, AnimationType.None);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Glimmora");
        var bar = WindowLayoutKit.View<LoadingBarView>(WindowLayoutKit.Rect(t, "loadingBar", new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.24f)), AnimationType.Fade);
        WindowLayoutKit.Panel(bar.Transform, "Track", Vector2.Zero, Vector2.One, new Color(0.15f, 0.15f, 0.2f));
        bar.energyFill = WindowLayoutKit.Panel(bar.Transform, "energyFill", Vector2.Zero, new Vector2(0f, 1f), new Color(0.3f, 0.8f, 1f)).RectTransform;
        bar.energyText = WindowLayoutKit.Text(bar.Transform, "energyText", "0%", new Vector2(0f, 1.2f), new Vector2(1f, 2.6f));
        window.loadingBar = bar;
        return window;
    }
}
