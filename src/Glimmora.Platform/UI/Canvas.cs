using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree. UI units are scaled from a portrait reference resolution that content
/// sets, so layouts do not depend on the window size: <see cref="MatchWidthOrHeight"/> 0 matches the width, 1
/// the height, values between blend the two logarithmically; <see cref="CanvasScaleMode.Expand"/> takes the smaller
/// factor instead. Higher <see cref="SortOrder"/> draws on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 referenceResolution = new(1080f, 1920f);
    private float matchWidthOrHeight;
    private int sortOrder;
    private (int Width, int Height, Vector2 Reference, float Match, CanvasScaleMode Mode) scaledFor;
    private float scaleFactor = 1f;
    private Vector2 size;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = Vector2.Max(value, Vector2.One);
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = System.Math.Clamp(value, 0f, 1f);
    }

    public CanvasScaleMode ScaleMode { get; set; }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            UiSystem.TryCurrent?.Canvases.MarkOrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            RefreshScale();
            return scaleFactor;
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshScale();
            return size;
        }
    }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Every enabled root canvas, lowest sort order first (drawn first), then in hierarchy order.</summary>
    public static IReadOnlyList<Canvas> AllInDrawOrder => UiSystem.Current.Canvases.InDrawOrder;

    /// <summary>Runs pending layout now, so rectangles read right after a change are final.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.Layout.Run();

    public Vector2 ScreenToCanvas(Vector2 screenPixels) => screenPixels / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected internal override void Awake()
    {
        RectTransform = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
        RectTransform.OwnCanvas = this;
    }

    protected internal override void OnEnable() => UiSystem.Current.Canvases.Add(this);

    protected internal override void OnDisable() => UiSystem.Current.Canvases.Remove(this);

    /// <summary>Rescales when the screen or the settings changed; returns a revision that moves with each change.</summary>
    internal int RefreshScale()
    {
        var key = (Screen.Width, Screen.Height, referenceResolution, matchWidthOrHeight, ScaleMode);
        if (key == scaledFor && Revision > 0)
            return Revision;
        scaledFor = key;
        var (byWidth, byHeight) = (Screen.Width / referenceResolution.X, Screen.Height / referenceResolution.Y);
        scaleFactor = ScaleMode == CanvasScaleMode.Expand
            ? MathF.Min(byWidth, byHeight)
            : MathF.Pow(2f, MathF.Log2(byWidth) + (MathF.Log2(byHeight) - MathF.Log2(byWidth)) * matchWidthOrHeight);
        size = new Vector2(Screen.Width, Screen.Height) / scaleFactor;
        return ++Revision;
    }

    internal int Revision { get; private set; }
}
