using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// The layout rectangle of a UI object, kept beside its <see cref="Objects.Transform"/>: anchors within the
/// parent rectangle, a pivot, an anchored position and a size delta. The rectangle is worked out on read and
/// whenever a parent changed, and writes the pivot's place into the transform's local x and y; rotation and
/// scale come from the transform. Canvas units have (0, 0) at the bottom left of the canvas.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private UiRect rect;
    private Vector2 localPivotPosition;
    private bool dirty = true;
    private Transform? parentTransformSeen;
    private RectTransform? parentRect;
    private int parentRevisionSeen = -1;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>The size beyond the span of the anchors (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = sizeDelta - offset;
            AnchoredPosition = anchoredPosition + offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = sizeDelta + offset;
            AnchoredPosition = anchoredPosition + offset * pivot;
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            EnsureUpToDate();
            return rect;
        }
    }

    /// <summary>The pivot's place in the parent rectangle's space.</summary>
    public Vector2 LocalPivotPosition
    {
        get
        {
            EnsureUpToDate();
            return localPivotPosition;
        }
    }

    public RectTransform? ParentRect
    {
        get
        {
            RefreshParent();
            return parentRect;
        }
    }

    /// <summary>The canvas at the root of this rectangle's hierarchy, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            var root = this;
            while (root.ParentRect is { } parent)
                root = parent;
            return root.OwnCanvas;
        }
    }

    /// <summary>Axis-aligned bounds of the rectangle in canvas units.</summary>
    public UiRect CanvasRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetCanvasCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return new UiRect(min, max - min);
        }
    }

    /// <summary>Axis-aligned bounds of the rectangle in screen pixels, (0, 0) at the bottom left.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var bounds = CanvasRect;
            var scale = ScaleFactor;
            return new UiRect(bounds.Min * scale, bounds.Size * scale);
        }
    }

    internal Canvas? OwnCanvas { get; set; }

    internal LayoutGroup? LayoutGroup { get; set; }

    internal LayoutElement? LayoutElement { get; set; }

    /// <summary>Bumped whenever the rectangle or the pivot's place changes, so children know to follow.</summary>
    internal int Revision { get; private set; }

    private float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>The four corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        corners[0] = LocalToCanvas(r.Min);
        corners[1] = LocalToCanvas(new Vector2(r.Min.X, r.Max.Y));
        corners[2] = LocalToCanvas(r.Max);
        corners[3] = LocalToCanvas(new Vector2(r.Max.X, r.Min.Y));
    }

    /// <summary>A point of this rectangle's own space in canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        EnsureUpToDate();
        var point = new Vector3(local, 0f);
        var current = this;
        while (current.parentRect is { } parent)
        {
            var t = current.Transform;
            point = new Vector3(current.localPivotPosition, 0f) + Vector3.Transform(point * t.LocalScale, t.LocalRotation);
            current = parent;
        }
        return new Vector2(point.X, point.Y) + current.localPivotPosition;
    }

    /// <summary>A canvas point in this rectangle's own space (relative to the pivot).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        EnsureUpToDate();
        if (parentRect is null)
            return canvasPoint - localPivotPosition;
        var inParent = parentRect.CanvasToLocal(canvasPoint) - localPivotPosition;
        var t = Transform;
        var unrotated = Vector3.Transform(new Vector3(inParent, 0f), Quaternion.Inverse(t.LocalRotation));
        return new Vector2(Unscale(unrotated.X, t.LocalScale.X), Unscale(unrotated.Y, t.LocalScale.Y));
    }

    public bool ContainsScreenPoint(Vector2 screenPixels) => ContainsCanvasPoint(screenPixels / ScaleFactor);

    /// <summary>Whether the rectangle covers the canvas point; one shrunk to nothing (here or above) covers none.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => !IsCollapsed() && Rect.Contains(CanvasToLocal(canvasPoint));

    private bool IsCollapsed()
    {
        for (var current = this; current is not null; current = current.ParentRect)
        {
            var scale = current.Transform.LocalScale;
            if (scale.X == 0f || scale.Y == 0f)
                return true;
        }
        return false;
    }

    /// <summary>Moves this object under <paramref name="parent"/> and relays out both parents.</summary>
    public void SetParent(RectTransform? parent, bool keepWorld = false)
    {
        Transform.SetParent(parent?.Transform, keepWorld);
        MarkChanged();
    }

    protected internal override void Awake() => Object.GetComponent<LayoutElement>()?.Attach(this);

    protected internal override void OnEnable()
    {
        MarkChanged();
        ParentLayoutChanged();
    }

    protected internal override void OnDisable() => ParentLayoutChanged();

    internal void EnsureUpToDate()
    {
        RefreshParent();
        var sourceRevision = parentRect?.UpToDateRevision() ?? OwnCanvas?.RefreshScale() ?? 0;
        if (sourceRevision != parentRevisionSeen)
        {
            parentRevisionSeen = sourceRevision;
            dirty = true;
        }
        if (dirty)
            Recompute();
    }

    internal void ParentLayoutChanged() => ParentRect?.LayoutGroup?.MarkDirty();

    private int UpToDateRevision()
    {
        EnsureUpToDate();
        return Revision;
    }

    private void RefreshParent()
    {
        var parentTransform = Transform.Parent;
        if (parentTransform == parentTransformSeen)
            return;
        parentTransformSeen = parentTransform;
        var newParent = parentTransform?.Object.GetComponent<RectTransform>();
        if (newParent == parentRect)
            return;
        parentRect?.LayoutGroup?.MarkDirty();
        parentRect = newParent;
        parentRevisionSeen = -1;
        parentRect?.LayoutGroup?.MarkDirty();
    }

    private void Recompute()
    {
        dirty = false;
        var (newRect, pivotPlace) = parentRect is null && OwnCanvas is { } canvas ? CanvasPlacement(canvas) : AnchoredPlacement();
        var sizeChanged = newRect.Size != rect.Size;
        if (newRect != rect || pivotPlace != localPivotPosition)
        {
            rect = newRect;
            localPivotPosition = pivotPlace;
            Revision++;
        }
        var local = Transform.LocalPosition;
        if (local.X != pivotPlace.X || local.Y != pivotPlace.Y)
            Transform.LocalPosition = new Vector3(pivotPlace, local.Z);
        if (!sizeChanged)
            return;
        LayoutGroup?.MarkDirty();
        parentRect?.LayoutGroup?.MarkDirty();
    }

    private (UiRect Rect, Vector2 Pivot) CanvasPlacement(Canvas canvas)
    {
        var size = canvas.Size;
        return (new UiRect(-pivot * size, size), pivot * size);
    }

    private (UiRect Rect, Vector2 Pivot) AnchoredPlacement()
    {
        var parentSpace = parentRect?.rect ?? default;
        var min = parentSpace.Min + parentSpace.Size * anchorMin;
        var max = parentSpace.Min + parentSpace.Size * anchorMax;
        var size = max - min + sizeDelta;
        var pivotPlace = min + (max - min) * pivot + anchoredPosition;
        return (new UiRect(-pivot * size, size), pivotPlace);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        dirty = true;
        if (UiSystem.TryCurrent is { } ui)
            ui.Layout.MarkDirty();
    }

    private static float Unscale(float value, float scale) => scale == 0f ? 0f : value / scale;
}
