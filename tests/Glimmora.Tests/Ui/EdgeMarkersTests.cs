/*
 * Checks that EdgeMarkers.Update throws an InvalidOperationException naming both counts, here 2
 * arrows and 1 rectangle, when its two arrays differ in length.
 */
using Glimmora.Platform.UI;
using UI.Battle;

namespace Glimmora.Tests.Ui;

public sealed class EdgeMarkersTests
{
    [Fact]
    public void Arrows_laid_out_with_another_number_of_rectangles_are_refused_before_any_arrow_moves()
    {
        var markers = new EdgeMarkers { arrows = new Image[2], arrowRects = new RectTransform[1] };

        var error = Assert.Throws<InvalidOperationException>(() => markers.Update([], (0f, 100f)));

        Assert.Contains("2 arrows but 1 rectangles", error.Message);
    }
}
