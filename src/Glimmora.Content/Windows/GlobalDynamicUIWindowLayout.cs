using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The always-present overlay: a toast across the upper middle that never takes a press.</summary>
public static class GlobalDynamicUIWindowLayout
{
    public static GlobalDynamicUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<GlobalDynamicUIWindow>(parent, AnimationType.None);
        window.Object.SetActive(true);
        var rect = WindowLayoutKit.Pin(window.Transform, "gameMessagesView", new Vector2(0.5f, 0.72f), new Vector2(860f, 130f));
        WindowLayoutKit.Fill(rect, Color.White, "hud_pill").RaycastTarget = false;
        var messages = WindowLayoutKit.HiddenView<GameMessagesView>(rect, AnimationType.Fade);
        messages.textMesh = WindowLayoutKit.Text(rect.Transform, "textMesh", string.Empty, Vector2.Zero, Vector2.One);
        window.gameMessagesView = messages;
        return window;
    }
}
