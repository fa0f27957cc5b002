using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// A test feed of pointer and key events, read through the same path as a real device. Every call queues one
/// frame (<see cref="Drag"/> and <see cref="Hold"/> several); each poll takes the next queued frame, and once the
/// queue is empty the last state holds. What happens once (a quick tap, a key tap, typed text) belongs to its
/// own frame only.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly Queue<InputSample> frames = new();
    private InputSample current = InputSample.Idle;
    private InputSample tail = InputSample.Idle;

    /// <summary>Frames queued and not yet polled.</summary>
    public int PendingFrames => frames.Count;

    public InputSample Poll()
    {
        if (!frames.TryDequeue(out var next))
            return current;
        current = next.Lasting;
        return next;
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    /// <summary>Puts the finger down at <paramref name="position"/> (pixels, bottom-left origin).</summary>
    public void Press(Vector2 position)
    {
        if (tail.PrimaryHeld)
            throw new InvalidOperationException("The pointer is already pressed; release it first.");
        Queue(tail with { PointerPosition = position, PrimaryHeld = true });
    }

    /// <summary>A press and its release inside one frame at <paramref name="position"/>, as a touchpad tap gives; a held finger lifts first.</summary>
    public void TapInOneFrame(Vector2 position) =>
        Queue(tail with { PointerPosition = position, PrimaryHeld = false, PrimaryTapped = true });

    public void MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>Moves the pointer, held or not, to <paramref name="position"/>.</summary>
    public void MoveTo(Vector2 position) => Queue(tail with { PointerPosition = position });

    public void Release() => Release(tail.PointerPosition);

    /// <summary>Lifts the finger at <paramref name="position"/>, moving there in the same frame.</summary>
    public void Release(Vector2 position)
    {
        if (!tail.PrimaryHeld)
            throw new InvalidOperationException("The pointer is not pressed.");
        Queue(tail with { PointerPosition = position, PrimaryHeld = false });
    }

    /// <summary>Presses at <paramref name="from"/>, moves in equal steps over <paramref name="frames"/> frames to <paramref name="to"/>, then releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    /// <summary>Keeps the last queued state for <paramref name="frameCount"/> more frames.</summary>
    public void Hold(int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        for (var i = 0; i < frameCount; i++)
            Queue(tail);
    }

    public void PressKey(Key key) => Queue(tail with { KeysHeld = tail.KeysHeld.With(key) });

    public void ReleaseKey(Key key) => Queue(tail with { KeysHeld = tail.KeysHeld.Without(key) });

    /// <summary>Presses <paramref name="key"/> for one frame and releases it the next.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Presses and releases <paramref name="key"/> inside one frame.</summary>
    public void TapKeyInOneFrame(Key key) => Queue(tail with { KeysPressed = KeySet.Empty.With(key) });

    /// <summary>Types <paramref name="text"/> in one frame; <see cref="InputSample.Backspace"/> in it stands for the back key.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Queue(tail with { TypedText = text });
    }

    /// <summary>The window loses focus; like a desktop window, it lets go of the button and every key.</summary>
    public void LoseFocus() => Queue(tail with { Focused = false, PrimaryHeld = false, KeysHeld = KeySet.Empty });

    public void GainFocus() => Queue(tail with { Focused = true });

    /// <summary>The window is resized to <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Queue(tail with { WindowWidth = width, WindowHeight = height });
    }

    private void Queue(InputSample frame)
    {
        tail = frame.Lasting;
        frames.Enqueue(frame);
    }
}
