using System.Numerics;

namespace Glimmora.Platform.UI;

/// <summary>What the rest of the program asks the UI about the pointer, and the desktop's way in for typing.</summary>
public static class UiEvents
{
    /// <summary>Whether pointer <paramref name="pointerId"/> (-1 for the mouse, a finger id for a touch) is over a UI target.</summary>
    public static bool IsPointerOverUI(int pointerId) => UiSystem.Current.IsPointerOverUI(pointerId);

    /// <summary>True when the current (or last) press began over the UI: world input ignores such a press.</summary>
    public static bool PressBeganOverUI => UiSystem.TryCurrent?.Router.PressBeganOverUI ?? false;

    /// <summary>Pixels a press moves before it becomes a drag (10 by default).</summary>
    public static float DragThreshold
    {
        get => UiSystem.Current.Router.DragThreshold;
        set => UiSystem.Current.Router.DragThreshold = System.Math.Max(0f, value);
    }

    /// <summary>The text input that typed characters go to, if one has focus.</summary>
    public static TextInput? FocusedTextInput => UiSystem.TryCurrent?.Router.FocusedInput;

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPixels) => UiSystem.Current.Raycaster.Raycast(screenPixels);
}
