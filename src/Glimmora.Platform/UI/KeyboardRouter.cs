using Glimmora.Platform.Input;

namespace Glimmora.Platform.UI;

/// <summary>
/// Hands the frame's keyboard to the UI, after the pointer: typed text goes to the focused text input; the arrows
/// and WASD steer every enabled joystick while no text input has the keyboard; Escape leaves a focused text input,
/// or else presses the topmost cancel button that a tap could reach, the way a tap on it would.
/// </summary>
internal sealed class KeyboardRouter(PointerRouter pointer, UiRaycaster raycaster)
{
    private readonly List<Joystick> joysticks = [];
    private readonly List<Button> cancelButtons = [];

    internal void Add(Joystick joystick) => joysticks.Add(joystick);

    internal void Remove(Joystick joystick) => joysticks.Remove(joystick);

    internal void Add(Button button)
    {
        if (!cancelButtons.Contains(button))
            cancelButtons.Add(button);
    }

    internal void Remove(Button button) => cancelButtons.Remove(button);

    internal void Route()
    {
        var focused = pointer.FocusedInput is { IsActiveAndEnabled: true } input ? input : null;
        if (focused is not null && Keys.TypedText.Length > 0)
            focused.TypeEdits(Keys.TypedText);
        for (var i = joysticks.Count - 1; i >= 0; i--)
            if (i < joysticks.Count)
                joysticks[i].ReadKeys(keyboardFree: focused is null);
        if (!Keys.PressedThisFrame(Key.Escape))
            return;
        if (focused is not null)
            focused.Blur();
        else
            PressTopmostCancel();
    }

    private void PressTopmostCancel()
    {
        Button? topmost = null;
        foreach (var button in cancelButtons)
            if (IsReachable(button) && (topmost is null || DrawsOver(button, topmost)))
                topmost = button;
        if (topmost is null)
            return;
        // The button guards each of its handlers itself, as it does for a tap.
        topmost.Click();
    }

    // Reachable as a tap in its middle would be: interactable, and the topmost target there leads to this button.
    private bool IsReachable(Button button) =>
        button.IsInteractable()
        && button.Object.GetComponent<RectTransform>() is { } rect
        && raycaster.Raycast(rect.ScreenRect.Center) is { } hit
        && PointerRouter.FindHandler<IPointerClickHandler>(hit.Transform) == button;

    private static bool DrawsOver(Button a, Button b)
    {
        var (canvasA, canvasB) = (a.Object.GetComponent<RectTransform>()?.Canvas, b.Object.GetComponent<RectTransform>()?.Canvas);
        if (canvasA is not null && canvasB is not null && canvasA.SortOrder != canvasB.SortOrder)
            return canvasA.SortOrder > canvasB.SortOrder;
        return HierarchyOrder.Compare(a.Transform, b.Transform) > 0;
    }
}
