using Glimmora.Content.Art;

namespace Glimmora.Tests.Content.Art;

public class SpriteLibraryTests
{
    [Fact]
    public void Every_recipe_paints_something_visible()
    {
        foreach (var recipe in SpriteLibrary.All)
        {
            var image = SpritePainter.Paint(recipe);
            var visible = false;
            for (var i = 3; i < image.Rgba.Length && !visible; i += 4)
                visible = image.Rgba[i] > 0;
            Assert.True(visible, $"Sprite '{recipe.Name}' paints nothing.");
        }
    }

    [Theory]
    [InlineData("soft_icon")]
    [InlineData("panel")]
    [InlineData("hero")]
    [InlineData("red_slime")]
    public void Names_the_interface_and_the_game_ask_for_are_found(string name) =>
        Assert.Equal(name, SpriteLibrary.Find(name)?.Name);

    [Fact]
    public void An_unknown_name_finds_nothing() => Assert.Null(SpriteLibrary.Find("no such sprite"));
}
