using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// A pressable control. Click handlers run in the order they were added; a click is a press and a release
/// on this button. Nothing reacts while the button or an enclosing canvas group is not interactable, but
/// the button still catches the press, so nothing behind it reacts either.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> clickHandlers = [];
    private Action[]? snapshot;
    private bool pressed;
    private bool isCancel;

    /// <summary>How much of its alpha a switched-off button keeps, so a player sees that a tap on it does nothing.</summary>
    public const float SwitchedOffAlpha = 0.5f;

    public bool Interactable { get; set; } = true;

    /// <summary>Drawn as a switched-off button while it still takes taps: its tap only says why it does nothing.</summary>
    public bool LooksSwitchedOff { get; set; }

    /// <summary>The button the back key (Escape) presses: the dialog's close, the pause button. The topmost one a tap could reach wins.</summary>
    public bool IsCancel
    {
        get => isCancel;
        set
        {
            isCancel = value;
            if (IsActiveAndEnabled)
                Track(value);
        }
    }

    public int ClickListenerCount => clickHandlers.Count;

    /// <summary>A press began on the button (press animations listen).</summary>
    public event Action<PointerEventData>? PointerDown;

    /// <summary>The press that began on the button ended, wherever the pointer is.</summary>
    public event Action<PointerEventData>? PointerUp;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>
    /// The alpha factor for what is drawn at <paramref name="transform"/>: <see cref="SwitchedOffAlpha"/> on or under
    /// a button that is not <see cref="Interactable"/> or <see cref="LooksSwitchedOff"/>, else 1. A window's canvas group that blocks interaction for
    /// its show animation fades nothing: only a button switched off by the game looks switched off.
    /// </summary>
    public static float FadeAt(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Button>() is { IsActiveAndEnabled: true } button && (!button.Interactable || button.LooksSwitchedOff))
                return SwitchedOffAlpha;
        return 1f;
    }

    public void AddClickListener(Action handler)
    {
        clickHandlers.Add(handler);
        snapshot = null;
    }

    /// <summary>Removes the last added copy of <paramref name="handler"/>.</summary>
    public void RemoveClickListener(Action handler)
    {
        var index = clickHandlers.LastIndexOf(handler);
        if (index < 0)
            return;
        clickHandlers.RemoveAt(index);
        snapshot = null;
    }

    public void RemoveAllClickListeners()
    {
        clickHandlers.Clear();
        snapshot = null;
    }

    /// <summary>Runs the click handlers as a tap would, when interactable.</summary>
    public void Click()
    {
        if (!IsInteractable())
            return;
        // Handlers may add or remove handlers: walk the list as it was when the click came.
        snapshot ??= [.. clickHandlers];
        foreach (var handler in snapshot)
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception($"Click handler of button '{Name}'", exception);
            }
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        pressed = true;
        PointerDown?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed)
            return;
        pressed = false;
        PointerUp?.Invoke(eventData);
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnEnable() => Track(isCancel);

    protected internal override void OnDisable()
    {
        pressed = false;
        Track(false);
    }

    private void Track(bool asCancel)
    {
        if (UiSystem.TryCurrent?.Keyboard is not { } keyboard)
            return;
        if (asCancel)
            keyboard.Add(this);
        else
            keyboard.Remove(this);
    }
}
