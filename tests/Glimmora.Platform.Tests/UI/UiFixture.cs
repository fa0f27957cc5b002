using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

/// <summary>
/// A headless engine with one portrait canvas (reference 1080 x 1920, matching width) on a 540 x 960
/// screen, so one canvas unit is half a pixel. The pointer and the keys go through the scripted input feed,
/// one frame for each step, as a player's would.
/// </summary>
internal class UiFixture : IDisposable
{
    public UiFixture(int screenWidth = 540, int screenHeight = 960)
    {
        Host = new GameHost();
        Screen.SetSize(screenWidth, screenHeight);
        Host.Engine.Service<InputSystem>().SetDevice(Feed);
        Canvas = NewCanvas("Canvas", 0);
    }

    public GameHost Host { get; }

    public ScriptedInputDevice Feed { get; } = new();

    public Canvas Canvas { get; }

    public static Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle with point anchors at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Rect(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (anchor, anchor, position, size);
        return rect;
    }

    /// <summary>A button with an image, centred at <paramref name="center"/> in canvas units from the parent's bottom left.</summary>
    public static Button NewButton(string name, Component parent, Vector2 center, Vector2 size, List<string>? journal = null)
    {
        var rect = Rect(name, parent, Vector2.Zero, center, size);
        rect.Object.AddComponent<Image>();
        var button = rect.Object.AddComponent<Button>();
        if (journal is not null)
            button.AddClickListener(() => journal.Add(name));
        return button;
    }

    /// <summary>A screen pixel for a canvas point (this fixture's scale is 0.5).</summary>
    public Vector2 Px(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Press(Vector2 pixels) => Run(() => Feed.Press(pixels));

    public void MoveTo(Vector2 pixels) => Run(() => Feed.MoveTo(pixels));

    public void Release(Vector2 pixels) => Run(() => Feed.Release(pixels));

    public void Tap(Vector2 pixels)
    {
        Press(pixels);
        Release(pixels);
    }

    /// <summary>Queues what <paramref name="queue"/> puts on the feed and runs a frame for each queued frame.</summary>
    public void Run(Action queue)
    {
        queue();
        while (Feed.PendingFrames > 0)
            Host.Step();
    }

    public virtual void Dispose()
    {
        Host.Dispose();
    }
}
