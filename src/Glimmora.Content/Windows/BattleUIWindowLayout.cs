using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>The in-run display: pause button top left, gold top right, level and experience bar, the joystick over the lower half.</summary>
public static class BattleUIWindowLayout
{
    public static BattleUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<BattleUIWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        window.joystick = Joystick(t);
        window.pauseButton = WindowLayoutKit.Button(t, "pauseButton", "II", new Vector2(0.03f, 0.92f), new Vector2(0.15f, 0.985f));
        window.pauseButton.IsCancel = true;
        window.goldText = WindowLayoutKit.Text(t, "goldText", "0", new Vector2(0.7f, 0.92f), new Vector2(0.97f, 0.985f));
        var bar = WindowLayoutKit.Rect(t, "barTransform", new Vector2(0.2f, 0.93f), new Vector2(0.68f, 0.975f));
        window.barTransform = bar;
        WindowLayoutKit.Panel(bar.Transform, "xpBar", Vector2.Zero, Vector2.One, new Color(0.15f, 0.15f, 0.2f));
        var fill = WindowLayoutKit.Panel(bar.Transform, "fillImageXP", Vector2.Zero, Vector2.One, new Color(0.3f, 0.8f, 1f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        window.fillImageXP = fill;
        window.levelText = WindowLayoutKit.Text(bar.Transform, "levelText", "Lv. 1", Vector2.Zero, Vector2.One, 40f);
        window.Object.SetActive(false);
        return window;
    }

    // The lower half takes the presses; the ring appears where the finger lands.
    private static Joystick Joystick(Transform parent)
    {
        var area = WindowLayoutKit.Panel(parent, "joystick", Vector2.Zero, new Vector2(1f, 0.5f), Color.Clear);
        var joystick = area.Object.AddComponent<Joystick>();
        var background = WindowLayoutKit.Panel(area.Transform, "Background", new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), new Color(1f, 1f, 1f, 0.5f));
        (background.RaycastTarget, background.Sprite) = (false, "joystick_background");
        background.RectTransform.SizeDelta = new Vector2(300f);
        var handle = WindowLayoutKit.Panel(background.Transform, "Handle", new Vector2(0.5f), new Vector2(0.5f), new Color(1f, 1f, 1f, 0.8f));
        (handle.RaycastTarget, handle.Sprite) = (false, "joystick_handle");
        handle.RectTransform.SizeDelta = new Vector2(120f);
        joystick.Background = background.RectTransform;
        joystick.Handle = handle.RectTransform;
        return joystick;
    }
}
