/*
 * Pairs each floor drop with a recipe, drawing the orb inline and taking coins, hearts and gems
 * from Figures. The size passed to Figures matches the canvas beside it, as with 64 for the large
 * coin.
 */
namespace Glimmora.Content.Art;

/// <summary>What lies on the floor after a fight: the experience orb, coins, hearts and gems.</summary>
public static class LootSprites
{
    /// <summary>
    /// The orb is written for 48: centre 24 and radius 20 leave 4 per side.
    /// </summary>
    private const int Size = 48;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("loot_orb", Size, Size,
            SpriteShape.Circle(24, 24, 20, Palette.Energy).Outlined(Palette.Sapphire, 3),
            SpriteShape.Ellipse(18, 17, 6, 4, Palette.Shine)),
        new("loot_coin", Size, Size, Figures.Coin(Size)),
        new("loot_coin_large", 64, 64, Figures.Coin(64)),
        new("loot_heart", Size, Size, Figures.Heart(Size, Palette.Ruby)),
        new("loot_gem_red", Size, Size, Figures.Gem(Size, Palette.Ruby)),
        new("loot_gem_green", Size, Size, Figures.Gem(Size, Palette.Emerald)),
        new("loot_gem_blue", Size, Size, Figures.Gem(Size, Palette.Sapphire)),
    ];
}
