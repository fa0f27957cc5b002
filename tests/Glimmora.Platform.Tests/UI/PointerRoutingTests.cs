/*
 * Checks which target a pointer or the Escape key reaches, and which events follow. Buttons append
 * their name to a shared journal when clicked, so its contents show who was hit, in what order and
 * how often. Positions are in canvas units and ui.Px turns them into the screen points the
 * simulated pointer needs. Overlapping buttons are usually added from bottom to top, as a later
 * sibling lies above an earlier one. DragProbe stands in for a scrolling parent that takes over a
 * drag.
 */
using System.Numerics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Buttons of this size centred at 300 cover 200 to 400 on both axes, so those placed there
    /// overlap fully.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 200f);

    [Fact]
    public void TopmostTargetTakesTheTapAcrossSiblingsAndCanvases()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        UiFixture.NewButton("Lower", ui.Canvas, new Vector2(300f), Size, journal);
        UiFixture.NewButton("Upper", ui.Canvas, new Vector2(300f), Size, journal);
        ui.Tap(ui.Px(300f, 300f));
        Assert.Equal(["Upper"], journal);

        // The dialog's canvas, made with 5, must win over the fixture's canvas. Creating another
        // canvas afterwards with 1 must not push it down.
        var overlay = UiFixture.NewCanvas("Overlay", 5);
        UiFixture.NewCanvas("Later but lower", 1);
        UiFixture.NewButton("Dialog", overlay, new Vector2(300f), Size, journal);
        ui.Tap(ui.Px(300f, 300f));
        Assert.Equal(["Upper", "Dialog"], journal);
    }

    [Fact]
    public void GroupWithRaycastsOffLetsTheTapThroughAndNonInteractableGroupSwallowsIt()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        UiFixture.NewButton("Below", ui.Canvas, new Vector2(300f), Size, journal);
        var panel = UiFixture.Rect("Panel", ui.Canvas, Vector2.Zero, new Vector2(300f), Size);
        var group = panel.Object.AddComponent<CanvasGroup>();
        // Positions count from the panel's lower left corner at 200, so 100 here is 300 on the
        // canvas, right over the lower button.
        UiFixture.NewButton("Above", panel, new Vector2(100f), Size, journal);

        // With raycasts off the whole group is passed over, including the button inside it.
        group.BlocksRaycasts = false;
        ui.Tap(ui.Px(300f, 300f));
        Assert.Equal(["Below"], journal);

        (group.BlocksRaycasts, group.Interactable) = (true, false);
        ui.Tap(ui.Px(300f, 300f));
        Assert.Equal(["Below"], journal);
        // The swallowed tap clicked nothing, but it still counts as a press on the UI.
        Assert.True(UiEvents.PressBeganOverUI);

        group.Interactable = true;
        ui.Tap(ui.Px(300f, 300f));
        Assert.Equal(["Below", "Above"], journal);
    }

    [Fact]
    public void SubButtonInsideACellRunsOnlyItsOwnHandler()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var cell = UiFixture.NewButton("Cell", ui.Canvas, new Vector2(500f), new Vector2(400f), journal);
        var label = UiFixture.Rect("Caption", cell, new Vector2(0.5f), Vector2.Zero, new Vector2(400f)).Object.AddComponent<Label>();
        // The caption now covers the cell and is hit before it. Having no click handler of its
        // own, it must pass the click up to the cell.
        label.RaycastTarget = true;
        UiFixture.NewButton("Info", cell, new Vector2(350f), new Vector2(60f), journal);

        // The cell spans 300 to 700, so the info button at 350 inside it is centred on 650. The
        // second tap, at 400, is clear of it and lands on the caption.
        ui.Tap(ui.Px(650f, 650f));
        ui.Tap(ui.Px(400f, 400f));

        Assert.Equal(["Info", "Cell"], journal);
    }

    [Fact]
    public void ClickNeedsReleaseOnTheSameHandlerAndADragOfTheParentCancelsIt()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var list = UiFixture.Rect("List", ui.Canvas, Vector2.Zero, new Vector2(500f), new Vector2(600f));
        list.Object.AddComponent<Image>();
        var dragger = list.Object.AddComponent<DragProbe>();
        var button = UiFixture.NewButton("Item", list, new Vector2(300f), Size, journal);
        button.PointerUp += _ => journal.Add("up");

        ui.Press(ui.Px(500f, 500f));
        // Two units stay below the drag threshold, so this remains a click, with the up arriving
        // before it.
        ui.MoveTo(ui.Px(502f, 500f));
        ui.Release(ui.Px(502f, 500f));
        Assert.Equal(["up", "Item"], journal);
        Assert.Empty(dragger.Events);

        ui.Press(ui.Px(500f, 500f));
        // Sixty units pass the threshold and the parent takes the drag. The first move gives both
        // begin and drag. Coming back to the button before release does not revive the click,
        // though the button still gets its up.
        ui.MoveTo(ui.Px(560f, 500f));
        ui.MoveTo(ui.Px(500f, 500f));
        ui.Release(ui.Px(500f, 500f));
        Assert.Equal(["up", "Item", "up"], journal);
        Assert.Equal(["begin", "drag", "drag", "end"], dragger.Events);
    }

    [Fact]
    public void OverUiQueryAndPressFlagFollowThePointer()
    {
        using var ui = new UiFixture();
        UiFixture.NewButton("B", ui.Canvas, new Vector2(300f), Size);

        ui.MoveTo(ui.Px(300f, 300f));
        // Here -1 asks about the hovering pointer. While pressed, the pointer answers to 0, and 3
        // is an id that no pointer has.
        Assert.True(UiEvents.IsPointerOverUI(-1));
        ui.MoveTo(ui.Px(900f, 900f));
        Assert.False(UiEvents.IsPointerOverUI(-1));

        ui.Press(ui.Px(900f, 900f));
        Assert.False(UiEvents.PressBeganOverUI);
        ui.Release(ui.Px(900f, 900f));
        // The flag belongs to the latest press, so this one replaces the false left by the press
        // on empty space.
        ui.Press(ui.Px(300f, 300f));
        Assert.True(UiEvents.PressBeganOverUI);
        Assert.True(UiEvents.IsPointerOverUI(0));
        Assert.False(UiEvents.IsPointerOverUI(3));
    }

    [Fact]
    public void ClickHandlersRunInOrderAndSurviveAFailingOne()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var button = UiFixture.NewButton("B", ui.Canvas, new Vector2(300f), Size);
        // Kept in a variable because removal needs the same delegate that was added.
        Action second = () => journal.Add("second");
        button.AddClickListener(() => journal.Add("first"));
        button.AddClickListener(() => throw new InvalidOperationException("broken handler"));
        button.AddClickListener(second);
        // Runs last in the first tap, so "second" is still logged once and is missing from the
        // next tap on.
        button.AddClickListener(() => button.RemoveClickListener(second));
        // The failure is expected, so the host is told beforehand to accept it.
        ui.Host.AllowException("broken handler");

        ui.Tap(ui.Px(300f, 300f));
        ui.Tap(ui.Px(300f, 300f));
        button.RemoveAllClickListeners();
        ui.Tap(ui.Px(300f, 300f));

        Assert.Equal(["first", "second", "first"], journal);
        // Two of the three taps reached the failing handler; before the third, all listeners had
        // been removed.
        Assert.Equal(2, ui.Host.Log.TextsOf(LogType.Exception).Count);
    }

    [Fact]
    public void InactiveOrDisabledTargetsAreNotHit()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        UiFixture.NewButton("Below", ui.Canvas, new Vector2(300f), Size, journal);
        var hidden = UiFixture.NewButton("Hidden", ui.Canvas, new Vector2(300f), Size, journal);
        var plain = UiFixture.NewButton("NoRaycast", ui.Canvas, new Vector2(300f), Size, journal);
        // Both upper buttons were added after the lower one and would take the tap, one if it were
        // active and the other if its image accepted raycasts.
        hidden.Object.SetActive(false);
        plain.Object.GetComponent<Image>()!.RaycastTarget = false;

        ui.Tap(ui.Px(300f, 300f));

        Assert.Equal(["Below"], journal);
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void ATargetShrunkToNothingHereOrAboveIsNotHitAnywhere(float x, float y, bool onParent)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        UiFixture.NewButton("Below", ui.Canvas, new Vector2(300f), Size, journal);
        // The holder is anchored to the canvas corners, so a scale can be set on a parent as well
        // as on the button itself.
        var holder = new SceneObject("holder", ui.Canvas.Transform).AddComponent<RectTransform>();
        (holder.AnchorMin, holder.AnchorMax) = (Vector2.Zero, Vector2.One);
        var shrunk = UiFixture.NewButton("Shrunk", holder, new Vector2(300f), Size, journal);
        (onParent ? holder.Transform : shrunk.Transform).LocalScale = new Vector3(x, y, 1f);

        ui.Tap(ui.Px(300f, 300f));
        // This point is far from both buttons. A zero scale has no inverse, and a hit test that
        // ignored this could take any point as inside.
        ui.Tap(ui.Px(20f, 20f));

        Assert.Equal(["Below"], journal);
    }

    [Fact]
    public void AClickInsideOneFrameIsAClick()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        UiFixture.NewButton("Play", ui.Canvas, new Vector2(300f), Size, journal);

        // Press and release arrive in the same frame, so a check of the button's state once per
        // frame would miss them. The quiet frame after it must not add a second click.
        ui.Run(() => ui.Feed.TapInOneFrame(ui.Px(300f, 300f)));
        ui.Run(() => ui.Feed.Hold(1));

        Assert.Equal(["Play"], journal);
    }

    [Fact]
    public void EscapePressesTheTopmostCancelButtonATapCouldReach()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var pause = UiFixture.NewButton("Pause", ui.Canvas, new Vector2(100f), Size, journal);
        pause.IsCancel = true;
        UiFixture.NewButton("Plain", ui.Canvas, new Vector2(700f), Size, journal);
        // Presses and lets go of Escape within one frame. Of the five calls, only three may click
        // something.
        void Escape() => ui.Run(() => ui.Feed.TapKeyInOneFrame(Glimmora.Platform.Input.Key.Escape));

        Escape();
        var dialog = UiFixture.NewCanvas("Dialog", 5);
        // Covers the full 1080 x 1920 canvas, so a tap could no longer reach the pause button
        // beneath it.
        var backdrop = UiFixture.Rect("Backdrop", dialog, Vector2.Zero, new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        backdrop.Object.AddComponent<Image>();
        var close = UiFixture.NewButton("Close", backdrop, new Vector2(900f), Size, journal);
        close.IsCancel = true;
        Escape();
        // A switched-off cancel button is not pressed, and the backdrop still hides Pause, so this
        // Escape does nothing.
        close.Interactable = false;
        Escape();
        // With the backdrop gone, Pause can be reached again and gets the next Escape.
        backdrop.Object.SetActive(false);
        Escape();
        pause.Object.SetActive(false);
        Escape();

        Assert.Equal(["Pause", "Close", "Pause"], journal);
    }

    /// <summary>
    /// Records the drag calls it receives. It handles no clicks or presses, so those stay with the
    /// button inside it.
    /// </summary>
    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }
}
