using Data.Global.Chapter;
using Glimmora.Content.Art.Tiles;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The pictures of what a run pays and unlocks, by the keys the data assets give: the fly-in currencies, one badge
/// per chapter in its own landscape colours, and each magic school's gem, lit while it is open and grey while closed.
/// </summary>
public static class RewardSprites
{
    private const int Size = 64;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("UI/Collector/soft", Size, Size, Figures.Coin(Size));
        yield return new SpriteRecipe("UI/Collector/hard", Size, Size, Figures.Gem(Size, Palette.Amethyst));
        yield return new SpriteRecipe("UI/Collector/energy", Size, Size, Figures.Bolt(Size, Palette.Energy));
        foreach (var chapter in Enum.GetValues<ChapterType>().Where(static c => c != ChapterType.None))
            yield return ChapterBadge(chapter);
        foreach (var (school, colour) in new[] { ("fire", Palette.Fire), ("water", Palette.Sapphire), ("earth", Palette.Emerald) })
        {
            yield return School($"UI/Magic/{school}", school, colour);
            yield return School($"UI/Magic/{school}_inactive", school, Palette.Slate);
        }
    }

    /// <summary>"UI/Chapters/chapter101".."107": a framed view of the chapter's ground, water and woods, with a pip per chapter number.</summary>
    private static SpriteRecipe ChapterBadge(ChapterType chapter)
    {
        var p = TilePalette.For(chapter, 0);
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Rect(2, 2, 60, 60, p.WallTop, 12).Outlined(Palette.Ink, 3),
            SpriteShape.Polygon(p.Floor, new(5, 60), new(5, 34), new(22, 24), new(38, 32), new(59, 20), new(59, 60)),
            SpriteShape.Ellipse(40, 48, 14, 6, p.Water),
            SpriteShape.Circle(18, 30, 8, p.Foliage).Outlined(Palette.Ink with { A = 0.5f }, 1.5f),
            SpriteShape.Rect(17, 36, 3, 8, p.Wood),
        };
        for (var i = 0; i < (int)chapter; i++)
            shapes.Add(SpriteShape.Circle(10 + i * 7.3f, 10, 2.6f, Palette.Gold));
        return new SpriteRecipe($"UI/Chapters/{ChapterData.KeyPrefix(chapter).ToLowerInvariant()}", Size, Size, shapes);
    }

    private static SpriteRecipe School(string name, string school, Color colour)
    {
        var shapes = new List<SpriteShape> { SpriteShape.Circle(32, 32, 30, Palette.Ink with { A = 0.85f }) };
        shapes.AddRange(school switch
        {
            "fire" => [SpriteShape.Polygon(colour, new(32, 8), new(48, 34), new(44, 52), new(32, 58), new(20, 52), new(16, 34)).Outlined(Palette.Ink, 2)],
            "water" => [SpriteShape.Polygon(colour, new(32, 8), new(46, 36), new(32, 58), new(18, 36)).Outlined(Palette.Ink, 2), SpriteShape.Circle(32, 40, 13, colour)],
            _ => Figures.Gem(Size, colour),
        });
        shapes.Add(SpriteShape.Ellipse(25, 28, 4, 6, Palette.Shine));
        return new SpriteRecipe(name, Size, Size, shapes);
    }
}
