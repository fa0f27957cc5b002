using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>The in-run display: pause top left, the level and its experience bar in the middle, gold top right, the joystick over the lower half.</summary>
public static class BattleUIWindowLayout
{
    public static BattleUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<BattleUIWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        window.joystick = Joystick(t);
        window.dynamicText = FloatingTexts(t);
        window.abilityDescriptionView = Banner(t);
        window.pauseButton = ButtonKit.IconButton(t, "pauseButton", "pause", WindowLayoutKit.TopLeft, new Vector2(120f, 120f), new Vector2(30f, -30f), UiStyle.Secondary);
        window.pauseButton.IsCancel = true;
        var gold = WindowLayoutKit.IconWithLabel(t, "gold", "soft_icon", "0", WindowLayoutKit.TopRight, new Vector2(250f, 80f), new Vector2(-30f, -50f));
        window.goldText = gold.Label;
        var bar = WindowLayoutKit.Pin(t, "barTransform", WindowLayoutKit.Top, new Vector2(480f, 70f), new Vector2(0f, -55f));
        window.barTransform = bar;
        WindowLayoutKit.Fill(bar, Color.White, "bar_background");
        var fill = WindowLayoutKit.Panel(bar.Transform, "fillImageXP", Vector2.Zero, Vector2.One, UiStyle.Experience, "bar_fill");
        (fill.FillMethod, fill.FillAmount) = (FillMethod.Horizontal, 0f);
        window.fillImageXP = fill;
        window.levelText = WindowLayoutKit.Text(bar.Transform, "levelText", "Lv. 1", Vector2.Zero, Vector2.One, 44f);
        return window;
    }

    public const string FloatingTextKey = "UI/Battle/DynamicText";

    // Under the top bar: the name of a newly gained ability over what it does.
    private static AbilityDescriptionView Banner(Transform parent)
    {
        var rect = WindowLayoutKit.Pin(parent, "abilityDescriptionView", WindowLayoutKit.Top, new Vector2(900f, 210f), new Vector2(0f, -190f));
        WindowLayoutKit.Fill(rect, Color.White, "hud_pill").RaycastTarget = false;
        var banner = WindowLayoutKit.HiddenView<AbilityDescriptionView>(rect, AnimationType.Fade);
        banner.name = WindowLayoutKit.Text(rect.Transform, "name", string.Empty, new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.95f), 64f);
        banner.name.Color = UiStyle.TitleColor;
        banner.description = WindowLayoutKit.Text(rect.Transform, "description", string.Empty, new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f), UiStyle.SmallSize);
        return banner;
    }

    /// <summary>The floating-text view over the whole of <paramref name="parent"/>; its labels never take a press.</summary>
    public static DynamicText FloatingTexts(Transform parent)
    {
        var view = WindowLayoutKit.View<DynamicText>(WindowLayoutKit.Stretch(parent, "dynamicText", Vector2.Zero, Vector2.One));
        view.textTemplate = WindowLayoutKit.Template<Label>(view.Transform, FloatingTextKey, static root =>
        {
            var rect = root.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(600f, 140f);
            var label = WindowLayoutKit.Write(rect, string.Empty, 70f);
            label.OutlineWidth = 5f;
        });
        return view;
    }

    // The lower half takes the presses; the ring appears where the finger lands.
    private static Joystick Joystick(Transform parent)
    {
        var area = WindowLayoutKit.Panel(parent, "joystick", Vector2.Zero, new Vector2(1f, 0.5f), Color.Clear);
        var joystick = area.Object.AddComponent<Joystick>();
        // The stick moves the ring by its centre, so the ring keeps a centred pivot at its resting point.
        var ring = WindowLayoutKit.Pin(area.Transform, "Background", WindowLayoutKit.Centre, new Vector2(300f));
        (ring.AnchorMin, ring.AnchorMax) = (new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f));
        var knob = WindowLayoutKit.Pin(ring.Transform, "Handle", WindowLayoutKit.Centre, new Vector2(120f));
        WindowLayoutKit.Fill(ring, Color.White, "joystick_background").RaycastTarget = false;
        WindowLayoutKit.Fill(knob, Color.White, "joystick_handle").RaycastTarget = false;
        (joystick.Background, joystick.Handle) = (ring, knob);
        return joystick;
    }
}
