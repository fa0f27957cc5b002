/*
 * Shows whatever advertisement the local network is playing, by polling it instead of listening
 * for events. Attach puts the component on a holder object that outlives scenes, Awake builds the
 * whole picture once under a hidden root, and Update shows or hides that root as the network's
 * current playback changes. The buttons only call back into the network; the overlay disappears
 * when a later Update finds nothing playing.
 */
using System.Globalization;
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Services;
using Glimmora.Platform.UI;

namespace Glimmora.Desktop;

/// <summary>
/// What the local advertising network shows on the desktop: a full-window placeholder over everything, with
/// the seconds left until the reward, a "learn more" button (the advertisement's click) and a close button.
/// Closing before the countdown ends forfeits the reward, as with a real rewarded video. Drawn by the UI
/// renderer on a canvas of its own, above the game's, which takes every press while it shows.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    private const int SortOrder = 30000;
    private const float TitleSize = 84f;
    private const float TextSize = 56f;

    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.04f, 0.97f);
    private static readonly Color VideoColor = new(0.93f, 0.45f, 0.16f);
    private static readonly Color ButtonColor = new(0.2f, 0.2f, 0.26f);
    private static readonly Color CloseColor = new(0.85f, 0.85f, 0.9f);

    private LocalAdNetwork network = null!;
    private SceneObject root = null!;
    private Label countdown = null!;
    private AdPlayback? shown;
    /// <summary>
    /// The whole second last written to the label; -1 means nothing has been written for the
    /// current playback.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>Puts the overlay of <paramref name="network"/> into the running engine; it survives scene loads.</summary>
    public static void Attach(LocalAdNetwork network)
    {
        // The network is set before the component is added, because Awake binds the buttons to its
        // Click and Close methods.
        var overlay = new AdOverlay { network = network };
        var holder = new SceneObject("[Ad overlay]");
        holder.SurviveSceneLoads();
        holder.AddComponent(overlay);
    }

    protected override void Awake()
    {
        var canvas = Object.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // Everything visible hangs under this child and not on the holder itself, so one SetActive
        // call hides it all while the holder, which runs Update, stays active.
        root = Rect(Object.Transform, "Advertisement", Vector2.Zero, Vector2.One).Object;
        Panel(root.Transform, "Backdrop", Vector2.Zero, Vector2.One, Backdrop);
        var video = Panel(root.Transform, "Video", new Vector2(0.06f, 0.3f), new Vector2(0.94f, 0.78f), VideoColor);
        Text(video.Transform, "Title", "Rewarded video", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.85f), TitleSize);
        Text(video.Transform, "Note", "A stand-in for the advertising network's video.", new Vector2(0.08f, 0.25f), new Vector2(0.92f, 0.5f), TextSize);
        countdown = Text(root.Transform, "Countdown", string.Empty, new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.27f), TextSize);
        Button(root.Transform, "LearnMore", "Learn more", new Vector2(0.25f, 0.06f), new Vector2(0.75f, 0.14f), ButtonColor, network.Click);
        Button(root.Transform, "Close", "Close", new Vector2(0.7f, 0.88f), new Vector2(0.95f, 0.96f), ButtonColor, network.Close);
        // Hidden at first, in step with the null in shown: Update touches the root only when the
        // playback changes.
        root.SetActive(false);
    }

    protected override void Update()
    {
        var playing = network.Playing;
        if (playing != shown)
        {
            shown = playing;
            // Forgetting the last second forces a fresh write, even if the new advertisement
            // starts on the same number the previous one ended on.
            shownSeconds = -1;
            root.SetActive(playing is not null);
        }
        if (playing is not null)
            ShowCountdown(playing);
    }

    private void ShowCountdown(AdPlayback playing)
    {
        // Rounding up keeps the count above zero until time runs out: 4.2 seconds left reads 5,
        // and 0.3 reads 1.
        var seconds = (int)MathF.Ceiling(playing.SecondsLeft);
        // Update comes here each frame while an advertisement plays, so the string is built only
        // when the whole second changes.
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Text = playing.IsWatched
            ? "Reward earned: close the video"
            : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
        countdown.Color = playing.IsWatched ? CloseColor : Color.White;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (anchorMin, anchorMax, Vector2.Zero);
        return rect;
    }

    private static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var image = Rect(parent, name, anchorMin, anchorMax).Object.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Label Text(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax, float size)
    {
        var label = Rect(parent, name, anchorMin, anchorMax).Object.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color) = (text, size, Color.White);
        return label;
    }

    private static void Button(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax, Color color, Action onClick)
    {
        // The image comes first because the label is its child and the Button component sits on
        // the same object as the image.
        var image = Panel(parent, name, anchorMin, anchorMax, color);
        Text(image.Transform, "Label", text, Vector2.Zero, Vector2.One, TextSize);
        image.Object.AddComponent<Button>().AddClickListener(onClick);
    }
}
