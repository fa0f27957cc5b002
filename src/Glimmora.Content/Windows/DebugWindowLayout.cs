using System.Numerics;
using _Debug;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Windows;

/// <summary>
/// The developer panel, placed only in a developer launch: a small "DEV" button at the left edge opens a dark
/// canvas with a row of tabs (cheats, abilities, run plan, hero, scene) over the screen of the chosen tab, and
/// the frame-rate counter under the button.
/// </summary>
public static class DebugWindowLayout
{
    public const string ButtonTemplateKey = "UI/Debug/Button";
    public const string TextTemplateKey = "UI/Debug/Text";
    public const string SeparatorTemplateKey = "UI/Debug/Separator";

    private static readonly Vector2 ButtonSize = new(250f, 96f);
    private static readonly Vector2 DevSwitchAnchor = new(0f, 0.3f);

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
        var area = WindowLayoutKit.Stretch(canvas.Transform, "Screens", Vector2.Zero, new Vector2(1f, 0.85f)).Transform;
        // Drawn over the canvas: the switch is always there to press, the counter always there to read.
        window.toggleDebugCanvasButton = ButtonKit.Button(t, "toggleDebugCanvasButton", "DEV", DevSwitchAnchor, new Vector2(150f, 90f), new Vector2(8f, 0f), UiStyle.Danger);
        var fps = Fps(t);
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
        // Just under the switch at the left edge, clear of the tabs and their Close button.
        var rect = WindowLayoutKit.Pin(parent, "fpsCounter", DevSwitchAnchor, new Vector2(220f, 60f), new Vector2(8f, -100f));
        var counter = rect.Object.AddComponent<FpsCounter>();
        counter.text = WindowLayoutKit.Write(rect, "FPS", UiStyle.SmallSize, UiAlignment.MiddleLeft);
        return counter;
    }
}
