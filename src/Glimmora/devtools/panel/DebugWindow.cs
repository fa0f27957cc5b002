/*
 * Hosts the developer screens and hands them copies of the button, text and separator templates.
 * OnInit hooks the canvas events, then gives each screen its tab, and adds the close button last.
 * The canvas events drive the rest: the start of a show selects the current screen, the end of a
 * show starts the per-frame ticks and the start of a hide stops them.
 */
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace _Debug;

/// <summary>
/// The developer panel: a button that opens and closes it, a tab per screen and the screens. The windows
/// manager never shows or hides it, and it never pauses the game. Only a developer build places it in the scene.
/// </summary>
public sealed class DebugWindow : WindowView
{
    public const string CloseText = "Close";

    public Button? toggleDebugCanvasButton;
    public View? debugCanvas;
    public ButtonView? buttonTemplate;
    public Label? textMeshTemplate;
    public SceneObject? separatorTemplate;
    public Transform? parent;
    public DebugScreenBase[] screens = [];
    /// <summary>
    /// Index of the selected screen. Its value before OnInit decides which screen starts visible.
    /// </summary>
    public int currentIndex;

    /// <summary>
    /// True from the end of the canvas's show to the start of its hide; Update ticks the screens
    /// only then.
    /// </summary>
    private bool isUpdate;

    public override bool Ignore => true;

    public ButtonView NewButton(Transform under)
    {
        var button = Copy(buttonTemplate, under);
        button.Init();
        return button;
    }

    public Label NewText(Transform under) => Copy(textMeshTemplate, under);

    public SceneObject NewSeparator(Transform under)
    {
        var template = separatorTemplate ?? throw new InvalidOperationException("The developer panel has no separator template.");
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(template, under);
        copy.SetActive(true);
        return copy;
    }

    public void Select(int index)
    {
        // An index outside the array is ignored and the current screen stays selected.
        if (index < 0 || index >= screens.Length)
            return;
        // The stored index may lie outside the array, for instance with no screens at all, so it
        // is checked before use.
        if (currentIndex >= 0 && currentIndex < screens.Length)
            screens[currentIndex].H();
        screens[index].S();
        currentIndex = index;
    }

    protected override void OnInit()
    {
        if (debugCanvas is { } canvas)
        {
            canvas.Init();
            canvas.OnShowStartEvent += () => Select(currentIndex);
            canvas.OnShowEndEvent += () => isUpdate = true;
            canvas.OnHideStartEvent += () => isUpdate = false;
        }
        toggleDebugCanvasButton?.AddClickListener(ToggleCanvas);
        var tabs = parent ?? Transform;
        for (var i = 0; i < screens.Length; i++)
            AddScreen(i, tabs);
        var close = NewButton(tabs);
        close.SetText(CloseText);
        close.Button?.AddClickListener(() => debugCanvas?.H());
    }

    protected override void Update()
    {
        if (!isUpdate)
            return;
        // Ticks every screen, not just the selected one, so a screen with costly work has to test
        // for itself whether it is active.
        foreach (var screen in screens)
            screen.Tick();
    }

    /// <summary>
    /// The index is a parameter, so each tab's listener keeps its own; a lambda over the caller's
    /// loop variable would see its final value.
    /// </summary>
    private void AddScreen(int index, Transform tabs)
    {
        var screen = screens[index];
        var tab = NewButton(tabs);
        // Must precede Init, because the screens build their content in OnInit through Window,
        // which throws while no panel is set.
        screen.ParentDebugWindow = this;
        screen.Init();
        // An immediate show leaves an inactive view inactive: the object is switched as well.
        var visible = index == currentIndex;
        screen.Object.SetActive(visible);
        if (visible)
            screen.SI();
        else
            screen.HI();
        tab.SetText(screen.screenName);
        tab.Button?.AddClickListener(() => Select(index));
    }

    private void ToggleCanvas()
    {
        if (debugCanvas is null)
            return;
        if (debugCanvas.IsVisible)
            debugCanvas.H();
        else
            debugCanvas.S();
    }

    /// <summary>
    /// Copies the template's whole object, switches the copy on in case the template is kept
    /// inactive, and returns the matching component. A missing template or component throws here,
    /// at the cause, instead of giving a null later.
    /// </summary>
    private static T Copy<T>(T? template, Transform under) where T : Component
    {
        var source = template ?? throw new InvalidOperationException($"The developer panel has no {typeof(T).Name} template.");
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(source.Object, under);
        copy.SetActive(true);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"A copy of '{source.Name}' has no {typeof(T).Name}.");
    }
}
