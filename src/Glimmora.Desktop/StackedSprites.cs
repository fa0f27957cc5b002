using Glimmora.Content.Art;

namespace Glimmora.Desktop;

/// <summary>
/// Sprites painted several times over themselves in place, for particles that never move apart: one quad looks
/// exactly like that many of the sprite drawn in one spot. A pile grows a particle at a time, so the first time a
/// sprite is asked for stacked, every depth up to <see cref="MostLayers"/> is painted at once on a worker instead of
/// one depth a frame on the frame thread; until they are placed, the caller draws the pile particle by particle,
/// which looks the same.
/// </summary>
public sealed class StackedSprites
{
    /// <summary>Past this many particles over one another in one spot, a stack looks like this many.</summary>
    public const int MostLayers = 8;

    private readonly Func<SpriteImage, SpriteRegion> place;
    private readonly Dictionary<(string Name, int Layers), SpriteRegion> regions = [];
    private readonly Dictionary<string, Task<SpriteImage[]>> painting = new(StringComparer.Ordinal);

    /// <param name="place">Puts a painted picture where the world draws from (the atlas); called on the asking thread.</param>
    public StackedSprites(Func<SpriteImage, SpriteRegion> place) => this.place = place;

    /// <summary>
    /// The region of <paramref name="recipe"/> stacked <paramref name="layers"/> deep (2 to <see cref="MostLayers"/>);
    /// false while its painting is under way.
    /// </summary>
    public bool TryGet(SpriteRecipe recipe, int layers, out SpriteRegion region)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(layers, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layers, MostLayers);
        if (regions.TryGetValue((recipe.Name, layers), out region))
            return true;
        if (!painting.TryGetValue(recipe.Name, out var work))
        {
            painting.Add(recipe.Name, Task.Run(() => PaintAll(recipe)));
            return false;
        }
        if (!work.IsCompleted)
            return false;
        painting.Remove(recipe.Name);
        var images = work.GetAwaiter().GetResult();
        for (var depth = 2; depth <= MostLayers; depth++)
            regions.Add((recipe.Name, depth), place(images[depth - 2]));
        region = regions[(recipe.Name, layers)];
        return true;
    }

    private static SpriteImage[] PaintAll(SpriteRecipe recipe)
    {
        var plain = SpritePainter.Paint(recipe);
        var images = new SpriteImage[MostLayers - 1];
        for (var depth = 2; depth <= MostLayers; depth++)
            images[depth - 2] = Stacked(plain, depth);
        return images;
    }

    // Each layer of a colour over itself leaves (1 - a) of what is behind: k layers leave (1 - a)^k.
    private static SpriteImage Stacked(SpriteImage plain, int layers)
    {
        var image = new SpriteImage(plain.Width, plain.Height);
        plain.Rgba.CopyTo(image.Rgba, 0);
        for (var i = 3; i < image.Rgba.Length; i += 4)
            image.Rgba[i] = (byte)MathF.Round(255f * (1f - MathF.Pow(1f - image.Rgba[i] / 255f, layers)));
        return image;
    }
}
