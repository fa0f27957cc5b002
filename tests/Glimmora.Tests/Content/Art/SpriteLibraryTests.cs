/*
 * Checks the sprite library as a whole: its recipes paint something, known names are found,
 * unknown ones give null, and the packing order is complete and sorted by use.
 */
using Glimmora.Content.Art;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Content.Art;

[RunsLong]
public class SpriteLibraryTests
{
    [Fact]
    public void Every_recipe_paints_something_visible()
    {
        // Painting is pure and the recipes many: they are painted side by side.
        var blank = SpriteLibrary.All.AsParallel().Where(static recipe => !PaintsSomething(recipe)).Select(static recipe => recipe.Name);

        // The parallel query yields names in no fixed order, so they are sorted to keep a
        // failure's message stable.
        Assert.Empty(blank.Order(StringComparer.Ordinal));
    }

    private static bool PaintsSomething(SpriteRecipe recipe)
    {
        var image = SpritePainter.Paint(recipe);
        // Pixels are four bytes in R, G, B, A order, so alpha sits at 3, 7, 11 and so on; one
        // value above zero is enough.
        for (var i = 3; i < image.Rgba.Length; i += 4)
            if (image.Rgba[i] > 0)
                return true;
        return false;
    }

    [Theory]
    [InlineData("soft_icon")]
    [InlineData("panel")]
    [InlineData("hero")]
    [InlineData("red_slime")]
    public void Names_the_interface_and_the_game_ask_for_are_found(string name) =>
        Assert.Equal(name, SpriteLibrary.Find(name)?.Name);

    [Fact]
    public void The_packing_order_holds_every_recipe_once_with_the_shapes_and_actors_before_tiles_and_interface()
    {
        var order = SpriteLibrary.PackingOrder.Select(r => r.Name).ToList();

        // Both sides are sorted, so a recipe that is missing or listed twice in the packing order
        // fails here.
        Assert.Equal(SpriteLibrary.All.Select(r => r.Name).Order(), order.Order());
        Assert.Equal(["white", "circle", "ring"], order.Take(3));
        var lastActor = new[] { "hero", "red_slime", "bullet_fire" }.Max(order.IndexOf);
        Assert.True(lastActor < order.FindIndex(n => n.StartsWith("tile/", StringComparison.Ordinal)));
        Assert.True(lastActor < order.IndexOf("soft_icon"));
    }

    [Fact]
    public void An_unknown_name_finds_nothing() => Assert.Null(SpriteLibrary.Find("no such sprite"));
}
