using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// The on-screen stick. A press in its area holds it, and dragging gives a direction of length at most 1
/// (pushing <see cref="Radius"/> canvas units from the press point gives length 1). A release, a
/// programmatic <see cref="Release"/> or switching the stick off lets go, and the base goes back where it rests, so it
/// never stays over the spot the hero stood on; after a programmatic release the rest of that press is ignored.
/// While no text input has the keyboard, holding the arrows or WASD steers it too, unless a pointer holds it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private bool pointerHeld;
    private bool keyboardHeld;
    private Vector2 pressPixels;
    private Vector2? restPosition;

    /// <summary>Canvas units of travel for a full push.</summary>
    public float Radius { get; set; } = 150f;

    /// <summary>Moved to the press point while held and back to its resting place when let go, if set.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>Moved by the direction times the radius from the background, if set.</summary>
    public RectTransform? Handle { get; set; }

    public Vector2 Direction { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Raised with true when the stick is taken and false when it is let go.</summary>
    public event Action<bool>? PressedChanged;

    public void OnPointerDown(PointerEventData eventData)
    {
        keyboardHeld = false;
        pointerHeld = true;
        pressPixels = eventData.Position;
        PlaceBackground(eventData.Position);
        SetDirection(Vector2.Zero);
        Press();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!pointerHeld)
            return;
        var scale = Object.GetComponent<RectTransform>()?.Canvas?.ScaleFactor ?? 1f;
        SetDirection((eventData.Position - pressPixels) / (Radius * scale));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (pointerHeld)
            Release();
    }

    /// <summary>Lets go as a lifted finger would; nothing happens when the stick is not held.</summary>
    public void Release()
    {
        (pointerHeld, keyboardHeld) = (false, false);
        SetDirection(Vector2.Zero);
        if (Background is not null && restPosition is { } rest)
            Background.AnchoredPosition = rest;
        if (!IsPressed)
            return;
        IsPressed = false;
        PressedChanged?.Invoke(false);
    }

    /// <summary>
    /// Takes the arrows and WASD held this frame as a direction (none while a text input has the keyboard); no
    /// key lets go of a key-held stick. A held pointer wins.
    /// </summary>
    internal void ReadKeys(bool keyboardFree)
    {
        var direction = keyboardFree ? KeyDirection() : Vector2.Zero;
        if (pointerHeld)
            return;
        if (direction == Vector2.Zero)
        {
            if (keyboardHeld)
                Release();
            return;
        }
        keyboardHeld = true;
        SetDirection(direction);
        Press();
    }

    private static Vector2 KeyDirection()
    {
        var direction = Vector2.Zero;
        if (Keys.Held(Key.Left) || Keys.Held(Key.A))
            direction.X -= 1f;
        if (Keys.Held(Key.Right) || Keys.Held(Key.D))
            direction.X += 1f;
        if (Keys.Held(Key.Up) || Keys.Held(Key.W))
            direction.Y += 1f;
        if (Keys.Held(Key.Down) || Keys.Held(Key.S))
            direction.Y -= 1f;
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    protected internal override void OnEnable() => UiSystem.Current.Keyboard.Add(this);

    protected internal override void OnDisable()
    {
        UiSystem.TryCurrent?.Keyboard.Remove(this);
        Release();
    }

    private void Press()
    {
        if (IsPressed)
            return;
        IsPressed = true;
        PressedChanged?.Invoke(true);
    }

    private void SetDirection(Vector2 value)
    {
        var length = value.Length();
        Direction = length > 1f ? value / length : value;
        if (Handle is not null)
            Handle.AnchoredPosition = Direction * Radius;
    }

    private void PlaceBackground(Vector2 screenPixels)
    {
        if (Background?.ParentRect is not { } parent || Background.Canvas is not { } canvas)
            return;
        var local = parent.CanvasToLocal(canvas.ScreenToCanvas(screenPixels));
        var parentRect = parent.Rect;
        var anchor = (Background.AnchorMin + Background.AnchorMax) * 0.5f;
        restPosition ??= Background.AnchoredPosition;
        Background.AnchoredPosition = local - (parentRect.Min + parentRect.Size * anchor);
    }
}
