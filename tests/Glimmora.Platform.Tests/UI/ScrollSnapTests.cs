/*
 * Checks the ScrollSnap view from outside, by driving the headless engine of UiFixture and reading
 * the view's position, events and cells. Each test builds its view through NewView, whose factory
 * hands out ProbeCell objects and keeps them in a list, so a test can see which cells exist and
 * what they were told. Scrolls and snaps advance only while the host steps frames, whereas JumpTo
 * takes effect within the call. The drag distances depend on the fixture's half-pixel scale and
 * the view's 800 unit width.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class ScrollSnapTests
{
    [Fact]
    public void ScrollToReachesTheIndexOverItsDurationWithOutCubic()
    {
        using var ui = new UiFixture();
        var (view, _) = NewView(ui, count: 7);
        var selections = new List<int>();
        view.SelectionChanged += selections.Add;

        view.ScrollTo(4, 0.35f);
        ui.Host.Step(2);
        // After 2 of 21 frames OutCubic gives 1 - (1 - 2/21)^3, about 0.26, so the position is
        // near 1.04 of 4; a linear scroll would stand near 0.38, below the accepted range.
        var early = view.Position;
        ui.Host.StepSeconds(0.35f);

        // OutCubic covers most of the way early: after 2 of 21 frames well past the linear 10 %.
        Assert.InRange(early, 4f * 0.2f, 4f * 0.5f);
        Assert.Equal(4f, view.Position);
        Assert.False(view.IsScrolling);
        Assert.Equal([4], selections);
    }

    [Fact]
    public void NearZeroDurationCompletesInTheFirstUpdate()
    {
        using var ui = new UiFixture();
        var (view, _) = NewView(ui, count: 7);
        ui.Host.Step();

        view.ScrollTo(6, 0.00001f);
        // Even a tiny duration moves nothing inside the call: the position changes in the next
        // frame's update.
        Assert.Equal(0f, view.Position);
        ui.Host.Step();

        Assert.Equal(6f, view.Position);
    }

    [Fact]
    public void RecycledCellsFollowThePositionAndShowTheirItems()
    {
        using var ui = new UiFixture();
        var (view, made) = NewView(ui, count: 7);
        var positions = new List<float>();
        view.PositionChanged += positions.Add;

        view.JumpTo(3);

        // Interval 0.25 around the centre: items 1..5 in view at 0, 0.25, 0.5, 0.75, 1.
        var shown = made.Where(c => c.Object.ActiveSelf).OrderBy(c => c.Index).ToList();
        Assert.Equal([1, 2, 3, 4, 5], shown.Select(c => c.Index));
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], shown.Select(c => c.LastPosition));
        Assert.Equal(5, made.Count);
        Assert.Equal([3f], positions);

        // Moving from 3 to 4 shifts the window from items 1..5 to 2..6. Four items keep their
        // cells and only item 6 needs new content, hence one more update.
        var contentUpdates = made.Sum(c => c.ContentUpdates);
        view.JumpTo(4);
        Assert.Equal(contentUpdates + 1, made.Sum(c => c.ContentUpdates));
    }

    [Fact]
    public void DragMovesAndReleaseSnapsToTheNearestItem()
    {
        using var ui = new UiFixture();
        var (view, _) = NewView(ui, count: 3);
        var selections = new List<int>();
        view.SelectionChanged += selections.Add;
        view.JumpTo(0);
        ui.Host.Step();

        // The view is 800 units (400 px) wide: one item is a quarter of it, 100 px.
        ui.Press(ui.Px(540f, 960f));
        // The drag stops one unit short, then creeps to 260 so that the release is slow and no
        // flick carries it on. 260 units at 200 an item is 1.3, which snaps back to 1.
        ui.MoveTo(ui.Px(540f - 259f, 960f));
        ui.Host.Step();
        ui.MoveTo(ui.Px(540f - 260f, 960f));
        Assert.Equal(1.3f, view.Position, 3);
        ui.Release(ui.Px(540f - 260f, 960f));
        ui.Host.StepSeconds(0.3f);

        Assert.Equal(1f, view.Position);
        Assert.Equal([0, 1], selections);

        // A fast flick carries on past the nearest item.
        ui.Press(ui.Px(540f, 960f));
        // 60 units is 0.3 of an item, so from 1 the nearest item would still be 1; the speed of
        // the release is what takes it to 2.
        ui.MoveTo(ui.Px(540f - 60f, 960f));
        ui.Release(ui.Px(540f - 60f, 960f));
        ui.Host.StepSeconds(0.3f);
        Assert.Equal(2f, view.Position);
    }

    [Fact]
    public void NextPreviousStopAtTheEndsAndCellClicksAreReported()
    {
        using var ui = new UiFixture();
        var (view, made) = NewView(ui, count: 3);
        var clicks = new List<int>();
        view.CellClicked += clicks.Add;
        view.JumpTo(2);

        view.SelectNext();
        Assert.False(view.IsScrolling);
        view.SelectPrevious();
        Assert.Equal(1, view.SelectedIndex);
        // Item 2 is clicked while item 1 is selected, so the reported index must come from the
        // cell and not from the selection.
        made.First(c => c.Index == 2).NotifyClicked();

        Assert.Equal([2], clicks);
    }

    private static (ScrollSnap View, List<ProbeCell> Made) NewView(UiFixture ui, int count)
    {
        var rect = UiFixture.Rect("Scroll", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 300f));
        rect.Object.AddComponent<Image>();
        var view = rect.Object.AddComponent<ScrollSnap>();
        var made = new List<ProbeCell>();
        view.SetCellFactory(parent =>
        {
            var cell = new SceneObject("Cell", parent).AddComponent<ProbeCell>();
            made.Add(cell);
            return cell;
        });
        view.TotalCount = count;
        return (view, made);
    }

    /// <summary>
    /// Records what the view tells a cell: the last position, from 0 at one edge of the view to 1
    /// at the other, and how often content was bound.
    /// </summary>
    private sealed class ProbeCell : ScrollSnapCell
    {
        public float LastPosition { get; private set; }

        public int ContentUpdates { get; private set; }

        public override void UpdateContent(int index) => ContentUpdates++;

        public override void UpdatePosition(float position) => LastPosition = position;
    }
}
