using System.Numerics;
using _Debug;
using Glimmora.Content.Art;
using Glimmora.Content.Windows.Lobby;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Windows;

/// <summary>
/// The developer panel, placed only in a developer launch: a small "DEV" button at the left edge opens a dark
/// canvas with a row of tabs (cheats, abilities, run plan, hero, scene) over the screen of the chosen tab, and
/// the frame-rate counter printed on the button under its name.
/// </summary>
public static class DebugWindowLayout
{
    public const string ButtonTemplateKey = "UI/Debug/Button";
    public const string TextTemplateKey = "UI/Debug/Text";
    public const string SeparatorTemplateKey = "UI/Debug/Separator";

    private static readonly Vector2 ButtonSize = new(250f, 96f);
    // The one corner nothing of the game uses: over the lobby's tab strip, under the widest dialog (the chapter
    // choice, whose bottom edge lies at 12 % of the height in portrait and landscape alike) and left of every other
    // dialog's frame and of the talents' Select button, which stay 6.5 % of the width in from the side.
    private static readonly Vector2 DevSwitchMin = new(0.002f, LobbyWindowLayout.StripTop + 0.0005f);
    private static readonly Vector2 DevSwitchMax = new(0.062f, 0.119f);
    private const float DevSwitchTextSize = 24f;
    private const float NameShare = 0.55f;
    private const float ScreensBottom = 0.13f;

    public static DebugWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.View<DebugWindow>(WindowLayoutKit.Stretch(parent, nameof(DebugWindow), Vector2.Zero, Vector2.One));
        var t = window.Transform;
        var canvas = WindowLayoutKit.HiddenView<View>(WindowLayoutKit.Stretch(t, "debugCanvas", Vector2.Zero, new Vector2(1f, 0.92f)), AnimationType.Fade);
        WindowLayoutKit.Fill(canvas.Rect, new Color(0.03f, 0.03f, 0.06f, 0.94f));
        window.debugCanvas = canvas;
        var templates = WindowLayoutKit.Stretch(canvas.Transform, "Templates", Vector2.Zero, Vector2.One).Transform;
        window.buttonTemplate = WindowLayoutKit.Template<ButtonView>(templates, ButtonTemplateKey, DebugButton);
        window.textMeshTemplate = WindowLayoutKit.Template<Label>(templates, TextTemplateKey, DebugText);
        window.separatorTemplate = WindowLayoutKit.Template<Image>(templates, SeparatorTemplateKey, Separator).Object;
        window.parent = Grid(canvas.Transform, "Tabs", new Vector2(0f, 0.86f), Vector2.One, 6);
        // The screens end above the switch, so that no stat line runs under it.
        var area = WindowLayoutKit.Stretch(canvas.Transform, "Screens", new Vector2(0f, ScreensBottom), new Vector2(1f, 0.85f)).Transform;
        // Drawn over the canvas: the switch is always there to press, the counter always there to read.
        window.toggleDebugCanvasButton = ButtonKit.Captioned(WindowLayoutKit.Stretch(t, "toggleDebugCanvasButton", DevSwitchMin, DevSwitchMax), "DEV", UiStyle.Danger);
        var fps = Fps(window.toggleDebugCanvasButton.Object.Transform);
        var cheats = Screen<ButtonsDebugScreen>(area, "Cheats", columns: 4);
        (cheats.fpsCounter, cheats.clearPrefsConfirm) = (fps, Confirm(canvas.Transform));
        window.screens =
        [
            cheats,
            Screen<AbilitiesDebugScreen>(area, "Abilities", columns: 3),
            Screen<ChapterInfoDebugScreen>(area, "Run", columns: 0),
            Screen<PlayerCharacterInfoDebugScreen>(area, "Hero", columns: 0),
            Screen<SceneInfoDebugScreen>(area, "Scene", columns: 0),
        ];
        return window;
    }

    // A screen of buttons lays them out in a grid; a screen of text gives its labels a column from the top.
    private static T Screen<T>(Transform area, string name, int columns) where T : DebugScreenBase, new()
    {
        var screen = WindowLayoutKit.View<T>(WindowLayoutKit.Stretch(area, name, Vector2.Zero, Vector2.One), AnimationType.Fade);
        screen.screenName = name;
        screen.parent = columns > 0 ? Grid(screen.Transform, "parent", Vector2.Zero, Vector2.One, columns) : Column(screen.Transform);
        return screen;
    }

    private static Transform Grid(Transform parent, string name, Vector2 min, Vector2 max, int columns)
    {
        var rect = WindowLayoutKit.Stretch(parent, name, min, max);
        var grid = rect.Object.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.ColumnCount, grid.Padding) = (ButtonSize with { X = 1040f / columns - 12f }, new Vector2(12f, 12f), columns, new RectPadding(20, 20, 20, 20));
        grid.ChildAlignment = UiAlignment.UpperLeft;
        return rect.Transform;
    }

    private static Transform Column(Transform parent)
    {
        var rect = WindowLayoutKit.Stretch(parent, "parent", Vector2.Zero, Vector2.One);
        var column = rect.Object.AddComponent<VerticalLayoutGroup>();
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (true, true, true, true);
        (column.Padding, column.Spacing, column.ChildAlignment) = (new RectPadding(30, 30, 20, 20), 16f, UiAlignment.UpperLeft);
        return rect.Transform;
    }

    private static void DebugButton(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = ButtonSize;
        var button = ButtonKit.Captioned(rect, string.Empty, UiStyle.Secondary);
        var view = WindowLayoutKit.View<ButtonView>(rect);
        view.button = button;
        view.textMesh = rect.Transform.Find(ButtonKit.LabelName)!.Object.GetComponent<Label>();
        view.textMesh!.FontSize = UiStyle.SmallSize * 0.8f;
    }

    private static void DebugText(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000f, 300f);
        WindowLayoutKit.Write(rect, string.Empty, UiStyle.SmallSize, UiAlignment.UpperLeft).Color = Palette.Bone;
    }

    private static void Separator(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000f, 4f);
        WindowLayoutKit.Fill(rect, UiStyle.Muted);
    }

    private static ConfirmView Confirm(Transform parent)
    {
        var view = WindowLayoutKit.HiddenView<ConfirmView>(WindowLayoutKit.Stretch(parent, "clearPrefsConfirm", Vector2.Zero, Vector2.One), AnimationType.Fade);
        var dialog = DialogKit.Dialog(view.Transform, "Clear Prefs", withClose: false, new Vector2(920f, 900f));
        view.questionText = WindowLayoutKit.Text(dialog.Body.Transform, "questionText", string.Empty, new Vector2(0.05f, 0.58f), new Vector2(0.95f, 0.98f));
        var buttons = ButtonKit.Column(dialog.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 230f),
            new ButtonSpec("yesButton", "Clear", UiStyle.Danger), new ButtonSpec("noButton", "Keep", UiStyle.Secondary));
        (view.yesButton, view.noButton) = (buttons[0], buttons[1]);
        view.noButton.IsCancel = true;
        return view;
    }

    private static FpsCounter Fps(Transform parent)
    {
        // The switch's name in its upper part, the rate under it: on the switch, it is clear of the panel's buttons.
        var name = parent.Find(ButtonKit.LabelName)!.Object.GetComponent<Label>()!;
        (name.RectTransform.AnchorMin, name.FontSize) = (new Vector2(0.06f, 1f - NameShare), DevSwitchTextSize);
        var rect = WindowLayoutKit.Stretch(parent, "fpsCounter", new Vector2(0.04f, 0.04f), new Vector2(0.96f, 1f - NameShare));
        var counter = rect.Object.AddComponent<FpsCounter>();
        counter.text = WindowLayoutKit.Write(rect, "FPS", DevSwitchTextSize * 0.85f);
        return counter;
    }
}
