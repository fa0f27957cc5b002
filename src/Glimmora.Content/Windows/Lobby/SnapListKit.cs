using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.UI.Scroll;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The lobby's snapping lists: a clear rectangle that takes the drag, its scroller, and cells made from a
/// template, each a card whose look follows its place in the list (<see cref="ScrollCellPose"/>).
/// </summary>
public static class SnapListKit
{
    /// <summary>A horizontal list of <typeparamref name="TList"/> pinned at <paramref name="anchor"/>, its cells <paramref name="interval"/> of its width apart.</summary>
    public static TList List<TList, TItem, TContext>(Transform parent, string name, Vector2 anchor, Vector2 size, float interval, string cellKey,
        Action<SceneObject> buildCell)
        where TList : SnapScrollView<TItem, TContext>, new()
        where TContext : ISnapScrollContext, new()
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, size);
        WindowLayoutKit.Fill(rect, Color.Clear);
        var scroller = rect.Object.AddComponent<ScrollSnap>();
        (scroller.Axis, scroller.CellInterval, scroller.Content) = (ScrollAxis.Horizontal, interval, rect.Transform);
        var list = rect.Object.AddComponent<TList>();
        list.scroller = scroller;
        list.cellTemplate = WindowLayoutKit.Template<SnapScrollViewCell<TItem, TContext>>(rect.Transform, cellKey, buildCell);
        return list;
    }

    /// <summary>
    /// Makes <paramref name="root"/> a card of <paramref name="size"/> carrying the cell and the animator whose held
    /// pose places it across a list <paramref name="span"/> wide, shrunk to <paramref name="edgeScale"/> at the edges.
    /// </summary>
    public static TCell Card<TCell, TItem, TContext>(SceneObject root, Vector2 size, float span, float edgeScale, bool takesTaps)
        where TCell : SnapScrollViewCell<TItem, TContext>, new()
        where TContext : ISnapScrollContext, new()
    {
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (WindowLayoutKit.Centre, WindowLayoutKit.Centre, WindowLayoutKit.Centre, size);
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite).RaycastTarget = takesTaps;
        var cell = root.AddComponent<TCell>();
        cell.animator = root.AddComponent<Animator>();
        cell.animator.Controller = ScrollCellPose.Controller();
        var pose = root.AddComponent<ScrollCellPose>();
        (pose.animator, pose.group, pose.span, pose.edgeScale) = (cell.animator, root.AddComponent<CanvasGroup>(), span, edgeScale);
        return cell;
    }
}
