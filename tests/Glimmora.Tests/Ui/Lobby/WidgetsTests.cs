using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using UI.Lobby.Widgets;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The widget core: containers fill their widgets in order, a sliding container shows them one at a time.</summary>
public sealed class WidgetsTests : WindowsFixture
{
    /// <summary>
    /// Data and widgets are paired by position up to the shorter of the two: of a, b and c the
    /// third has no widget and is dropped, while a lone a leaves the second widget untouched.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { "a", "b" })]
    [InlineData(1, 2, new[] { "a", "old" })]
    public void A_container_fills_as_many_widgets_as_it_has_data_for_and_leaves_the_rest(int data, int widgets, string[] shown)
    {
        var container = Make<Container>("container");
        container.widgets = [.. Enumerable.Range(0, widgets).Select(i => Make<Tile>("tile" + i))];
        container.Init();
        // Marked after Init, so a tile still reading old was not written by SetData.
        foreach (var tile in container.widgets.Cast<Tile>())
            tile.Shown = "old";
        var content = new WidgetsContainerData();
        content.Datas.AddRange(Enumerable.Range(0, data).Select(i => new Named { Name = ((char)('a' + i)).ToString() }));

        container.SetData(content);

        Assert.Equal(shown, container.widgets.Cast<Tile>().Select(tile => tile.Shown));
    }

    [Fact]
    public void A_sliding_container_with_one_widget_shows_and_hides_it_in_turn()
    {
        var container = Make<Sliding>("sliding");
        var tile = Make<Tile>("tile");
        // Hidden at first, so its being visible later is the work of the sliding.
        tile.Object.SetActive(false);
        container.widgets = [tile];
        (container.slideDuration, container.slidDelay) = (1f, 0.5f);
        container.Init();

        // Shown for a second, hidden for half a second, and round again: looked at between the turns.
        var seen = new List<bool>();
        // Starting a quarter second in keeps each look away from a turn. The looks fall at 0.25,
        // 0.75, 1.25, 1.75, 2.25 and 2.75 seconds; the tile is shown from 0 to 1 and from 1.5 to
        // 2.5.
        Host.StepSeconds(0.25f);
        for (var i = 0; i < 6; i++)
        {
            seen.Add(tile.IsVisible);
            Host.StepSeconds(0.5f);
        }
        container.StopSliding();

        Assert.Equal([true, true, false, true, true, false], seen);
    }

    private static T Make<T>(string name) where T : Component, new()
    {
        var sceneObject = new SceneObject(name);
        // The RectTransform goes on first, so it is already there when the widget is added.
        sceneObject.AddComponent<RectTransform>();
        return sceneObject.AddComponent<T>();
    }

    private sealed class Named : WidgetViewData
    {
        public string Name = string.Empty;
    }

    private sealed class Tile : WidgetViewBase
    {
        public string Shown = string.Empty;

        /// <summary>
        /// The cast accepts only Named; other data would throw.
        /// </summary>
        public override void SetData(WidgetViewData data) => Shown = ((Named)data).Name;
    }

    private sealed class Container : WidgetsContainerViewBase;

    private sealed class Sliding : WidgetsContainerSlidingView<WidgetsContainerData, WidgetViewData>;
}
