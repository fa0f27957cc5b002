/*
 * Checks how anchors, pivots, offsets, scale and rotation turn into rectangles in canvas units and
 * screen pixels. Tests pick a screen size, place rectangles through the fixture and compare
 * computed corners with values worked out by hand. The reference size is 1080 x 1920, so the
 * fixture's default canvas has a scale of 0.5 and these same dimensions in units.
 */
using System.Numerics;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Expand takes the smaller of width / 1080 and height / 1920. For 1000 x 500 that is 500 /
    /// 1920, about 0.26, whereas the match mode here follows the width and gives about 0.93.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Expand, 0.5f)]
    [InlineData(1000, 500, CanvasScaleMode.Expand, 500f / 1920f)]
    [InlineData(400, 1000, CanvasScaleMode.Expand, 400f / 1080f)]
    [InlineData(1000, 500, CanvasScaleMode.MatchWidthOrHeight, 1000f / 1080f)]
    public void ExpandScalesByTheSmallerFactorSoTheReferenceFitsAnyShape(int width, int height, CanvasScaleMode mode, float scale)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.ScaleMode = mode;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    public void AnchorsAndPivotsGiveRectsInCanvasUnitsAndPixels(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // On a taller screen the scale stays 1 and the spare height goes to the canvas, which
        // becomes 2400 units high.
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.Canvas.Size);

        var corner = UiFixture.Rect("Corner", ui.Canvas, Vector2.One, new Vector2(-10f, -20f), new Vector2(200f, 100f));
        // With the pivot in the upper right corner, the position gives that corner directly. The
        // lower left is then 10 + 200 from the right edge and 20 + 100 from the top.
        corner.Pivot = Vector2.One;
        var stretched = UiFixture.Rect("Stretched", ui.Canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners make the offsets act as margins: the width loses 10 + 30 and
        // the height 20 + 40.
        stretched.AnchorMax = Vector2.One;
        (stretched.OffsetMin, stretched.OffsetMax) = (new Vector2(10f, 20f), new Vector2(-30f, -40f));
        var inner = UiFixture.Rect("Inner", stretched, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(100f, 100f));

        Assert.Equal(new UiRect(new Vector2(canvasWidth - 210f, canvasHeight - 120f), new Vector2(200f, 100f)), corner.CanvasRect);
        Assert.Equal(new UiRect(new Vector2(10f, 20f), new Vector2(canvasWidth - 40f, canvasHeight - 60f)), stretched.CanvasRect);
        // The anchor is the middle of the parent's bottom edge. At a canvas width of 1080, X is 10
        // + 520 - 50 = 480, and Y is 20 + 50 - 50 = 20.
        Assert.Equal(new Vector2(10f + (canvasWidth - 40f) / 2f - 50f, 20f), inner.CanvasRect.Min);
        Assert.Equal(new UiRect(corner.CanvasRect.Min * scale, corner.CanvasRect.Size * scale), corner.ScreenRect);
    }

    [Fact]
    public void OffsetsAndSizeDeltaDescribeTheSameEdges()
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Rect("R", ui.Canvas, new Vector2(0.2f), new Vector2(5f, 7f), new Vector2(40f, 60f));
        // An off-centre pivot means that moving one edge must also shift the anchored position.
        // The edges start at (-5, -38) and (35, 22) from the anchor.
        rect.Pivot = new Vector2(0.25f, 0.75f);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        // Only the lower left edges move, so the size grows from 40 x 60 to 50 x 70 while the
        // opposite corner stays put.
        rect.OffsetMin = min - new Vector2(10f);
        rect.OffsetMax = max;

        Assert.Equal(new Vector2(50f, 70f), rect.SizeDelta);
        Assert.Equal(min - new Vector2(10f), rect.OffsetMin);
        Assert.Equal(max, rect.OffsetMax);
    }

    [Fact]
    public void ParentScaleAndRotationApplyToChildCorners()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var child = UiFixture.Rect("Child", parent, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));

        var center = child.LocalToCanvas(Vector2.Zero);

        // The child's pivot is 100 units right of the parent's centre; doubled and turned a quarter, it is 200 above.
        Assert.Equal(540f, center.X, 3);
        Assert.Equal(960f + 200f, center.Y, 3);
        Assert.True(child.ContainsScreenPoint(ui.Px(540f, 1160f)));
        // The 10 x 10 child is doubled by its parent and reaches 10 units from its centre, so a
        // point 15 away is outside.
        Assert.False(child.ContainsScreenPoint(ui.Px(540f + 15f, 1160f)));
    }

    [Fact]
    public void ResizingTheScreenMovesStretchedChildren()
    {
        using var ui = new UiFixture();
        var top = UiFixture.Rect("Top", ui.Canvas, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(100f, 100f));
        Assert.Equal(1870f, top.CanvasRect.Center.Y);

        // No frame is stepped after this, so the rectangle must be right as soon as it is read.
        // The scale stays 0.5 and the canvas grows to 2400 units high.
        Glimmora.Platform.Input.Screen.SetSize(540, 1200);

        Assert.Equal(2400f - 50f, top.CanvasRect.Center.Y);
        // The transform's local position counts from the canvas centre, so half the height is
        // added: 1150 + 1200 = 2350.
        Assert.Equal(2350f, top.Transform.LocalPosition.Y + ui.Canvas.Size.Y / 2f);
    }
}
