using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>
/// The in-run display, bottom to top: the fighters' health bars over the world, the joystick over the lower half with
/// the ultimate's button in its right corner, and the top bar: pause at the left, the level with its experience (or bosses') bar in the
/// middle with the wave line under it, the run's gold at the right; the ability banner below the bar; over all of
/// them the floating texts. The target marker lies in the world under the hero's target.
/// </summary>
public static class BattleUIWindowLayout
{
    public const string FloatingTextKey = "UI/Battle/DynamicText";
    public const string HeroBarKey = "UI/Battle/HealthBarTeam0";
    public const string EnemyBarKey = "UI/Battle/HealthBarTeam1";

    private const float NumbersSmallestSize = 1f;

    public static BattleUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<BattleUIWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        HealthBars(window);
        EdgeArrows(window);
        window.joystick = Joystick(t);
        TopBar(window);
        window.abilityDescriptionView = Banner(t);
        // Last, so a number rising from a fighter near the top reads over the bars rather than passing under them.
        window.dynamicText = FloatingTexts(t);
        window.targetMarkerController = TargetMarker();
        return window;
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

    private static void HealthBars(BattleUIWindow window)
    {
        var bars = WindowLayoutKit.Stretch(window.Transform, "healthBarsParent", Vector2.Zero, Vector2.One);
        window.healthBarsParent = bars;
        window.healthBarTemplateTeam0 = WindowLayoutKit.Template<HealthBar>(bars.Transform, HeroBarKey,
            root => BuildBar(root, new Vector2(170f, 26f), UiStyle.HeroHealth, withNumbers: true));
        window.healthBarTemplateTeam1 = WindowLayoutKit.Template<HealthBar>(bars.Transform, EnemyBarKey,
            root => BuildBar(root, new Vector2(140f, 20f), UiStyle.EnemyHealth, withNumbers: false));
    }

    // A few arrows kept hidden until a monster out of sight needs one.
    private static void EdgeArrows(BattleUIWindow window)
    {
        var layer = WindowLayoutKit.Stretch(window.Transform, "edgeMarkers", Vector2.Zero, Vector2.One);
        var markers = window.edgeMarkers;
        (markers.arrows, markers.arrowRects) = (new Image[12], new RectTransform[12]);
        for (var i = 0; i < markers.arrows.Length; i++)
        {
            var arrow = markers.arrowRects[i] = WindowLayoutKit.Pin(layer.Transform, "arrow", WindowLayoutKit.Centre, new Vector2(56f));
            markers.arrows[i] = WindowLayoutKit.Fill(arrow, Color.White, InterfaceSprites.EdgeArrowUp);
            markers.arrows[i].RaycastTarget = false;
            arrow.Object.SetActive(false);
        }
        (markers.upSprite, markers.downSprite) = (InterfaceSprites.EdgeArrowUp, InterfaceSprites.EdgeArrowDown);
        (markers.monsterColor, markers.bossColor) = (UiStyle.EnemyHealth, UiStyle.BossHealth);
    }

    // Pinned by its bottom middle over the fighter; the white trailing fill shows what a hit took. The hero's bar has
    // its numbers above the bar, inside the same rectangle.
    private static void BuildBar(SceneObject root, Vector2 size, Color color, bool withNumbers)
    {
        const float numbersHeight = 1.4f;
        var rect = root.AddComponent<RectTransform>();
        var total = withNumbers ? size with { Y = size.Y * (1f + numbersHeight) } : size;
        (rect.Pivot, rect.SizeDelta) = (WindowLayoutKit.Bottom, total);
        var barTop = size.Y / total.Y;
        var track = WindowLayoutKit.Stretch(rect.Transform, "background", Vector2.Zero, new Vector2(1f, barTop));
        WindowLayoutKit.Fill(track, Color.White, "bar_background").RaycastTarget = false;
        var trailing = WindowLayoutKit.Panel(track.Transform, "fillImage1", new Vector2(0f, 0.15f), new Vector2(1f, 0.85f), Color.White, "bar_fill");
        var front = WindowLayoutKit.Panel(track.Transform, "fillImage0", new Vector2(0f, 0.15f), new Vector2(1f, 0.85f), color, "bar_fill");
        (trailing.RaycastTarget, front.RaycastTarget) = (false, false);
        var bar = root.AddComponent<HealthBar>();
        (bar.fillImage0, bar.fillImage1, bar.rect, bar.speed0, bar.speed1) = (front, trailing, rect, 2f, 0.6f);
        if (!withNumbers)
            return;
        bar.text = WindowLayoutKit.Text(rect.Transform, "text", string.Empty, new Vector2(0f, barTop), Vector2.One, 30f);
        // Hit points have no ceiling (a sample's hero has a million): the numbers shrink as far as they must to stay on the bar.
        bar.text.MinFontSize = NumbersSmallestSize;
        (bar.visibleCurrent, bar.visibleMax) = (true, true);
    }

    private static void TopBar(BattleUIWindow window)
    {
        var t = window.Transform;
        window.pauseButton = ButtonKit.IconButton(t, "pauseButton", "pause", WindowLayoutKit.TopLeft, new Vector2(120f, 120f), new Vector2(30f, -30f), UiStyle.Secondary);
        window.pauseButton.IsCancel = true;
        window.ultimateButton = ButtonKit.IconButton(t, "ultimateButton", SpellSprites.Mandrake, WindowLayoutKit.BottomRight, new Vector2(170f, 170f), new Vector2(-40f, 80f), UiStyle.Positive);
        var gold = WindowLayoutKit.IconWithLabel(t, "gold", "soft_icon", "0", WindowLayoutKit.TopRight, new Vector2(250f, 80f), new Vector2(-30f, -50f));
        window.goldText = gold.Label;
        var bar = WindowLayoutKit.Pin(t, "barTransform", WindowLayoutKit.Top, new Vector2(480f, 70f), new Vector2(0f, -55f));
        window.barTransform = bar;
        (window.xpBar, window.fillImageXP) = Bar(bar.Transform, "xpBar", "fillImageXP", UiStyle.Experience);
        (window.bossBar, window.fillImageBoss) = Bar(bar.Transform, "bossBar", "fillImageBoss", UiStyle.BossHealth);
        window.bossBar.SetActive(false);
        window.levelText = WindowLayoutKit.Text(window.xpBar.Transform, "levelText", "Lv. 1", Vector2.Zero, Vector2.One, 44f);
        WindowLayoutKit.Text(window.bossBar.Transform, "bossText", "BOSS", Vector2.Zero, Vector2.One, 44f);
        (window.fillSpeed, window.shakeDuration, window.shakeStrength, window.shakeVibrato) = (1.5f, 0.3f, new Vector3(8f, 0f, 0f), 10);
        window.layerText = WindowLayoutKit.Text(t, "layerText", string.Empty, new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.935f), UiStyle.SmallSize);
    }

    // A dark track with its fill growing from the left edge: the fill's right edge is the share shown.
    private static (SceneObject Bar, Image Fill) Bar(Transform parent, string name, string fillName, Color color)
    {
        var bar = WindowLayoutKit.Stretch(parent, name, Vector2.Zero, Vector2.One);
        WindowLayoutKit.Fill(bar, Color.White, "bar_background");
        var fill = WindowLayoutKit.Panel(bar.Transform, fillName, new Vector2(0f, 0.12f), new Vector2(0f, 0.88f), color, "bar_fill");
        return (bar.Object, fill);
    }

    // Under the top bar: the name of a newly gained ability over what it does.
    private static AbilityDescriptionView Banner(Transform parent)
    {
        var rect = WindowLayoutKit.Pin(parent, "abilityDescriptionView", WindowLayoutKit.Top, new Vector2(900f, 210f), new Vector2(0f, -210f));
        WindowLayoutKit.Fill(rect, Color.White, "hud_pill").RaycastTarget = false;
        var banner = WindowLayoutKit.HiddenView<AbilityDescriptionView>(rect, AnimationType.Fade);
        banner.name = WindowLayoutKit.Text(rect.Transform, "name", string.Empty, new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.95f), 64f);
        banner.name.Color = UiStyle.TitleColor;
        banner.description = WindowLayoutKit.Text(rect.Transform, "description", string.Empty, new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f), UiStyle.SmallSize);
        return banner;
    }

    // A red ring on the ground that spins under the target, with a pointer bobbing over it.
    private static TargetMarkerController TargetMarker()
    {
        var marker = new SceneObject("TargetMarker");
        var circle = new SceneObject("circle", marker.Transform).AddComponent<SpriteRenderer>();
        (circle.Sprite, circle.Facing, circle.Size, circle.SortingOrder) = ("target_marker", RenderFacing.Ground, new Vector2(1.9f), 5);
        circle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var pointer = new SceneObject("pointer", marker.Transform).AddComponent<SpriteRenderer>();
        (pointer.Sprite, pointer.Size) = ("target_pointer", new Vector2(0.55f));
        pointer.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        marker.SetActive(false);
        return new TargetMarkerController
        {
            marker = marker, circle = circle.Object, pointer = pointer.Object,
            markerInSpeed = 6f, markerOutSpeed = 6f, markerInEase = Ease.OutBack, markerOutEase = Ease.InQuad,
            rotationSpeed = 90f, circleSpeed = 720f, circleEase = Ease.OutQuad,
            pointerSpeed = 1.2f, pointerBounceHeight = 0.3f, pointerEase = Ease.InOutSine,
        };
    }

    // The lower half takes the presses; the ring appears where the finger lands.
    private static Joystick Joystick(Transform parent)
    {
        var area = WindowLayoutKit.Panel(parent, "joystick", Vector2.Zero, new Vector2(1f, 0.5f), Color.Clear);
        var joystick = area.Object.AddComponent<Joystick>();
        // The ring rests at the same height over the bottom edge in every window shape, so a taller window gives its
        // gain to the room; a press moves it by its centre within its resting place's frame.
        var rest = WindowLayoutKit.Pin(area.Transform, "rest", WindowLayoutKit.Bottom, new Vector2(300f), new Vector2(0f, 138f));
        var ring = WindowLayoutKit.Pin(rest.Transform, "Background", WindowLayoutKit.Centre, new Vector2(300f));
        var knob = WindowLayoutKit.Pin(ring.Transform, "Handle", WindowLayoutKit.Centre, new Vector2(120f));
        WindowLayoutKit.Fill(ring, Color.White, "joystick_background").RaycastTarget = false;
        WindowLayoutKit.Fill(knob, Color.White, "joystick_handle").RaycastTarget = false;
        (joystick.Background, joystick.Handle) = (ring, knob);
        return joystick;
    }
}
