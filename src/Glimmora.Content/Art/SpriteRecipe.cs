namespace Glimmora.Content.Art;

/// <summary>
/// How to draw one sprite: its name (what renderers and images ask for), its size in pixels, and the figures
/// painted in order over a transparent background, later ones on top.
/// </summary>
public sealed class SpriteRecipe
{
    public const int MaxSide = 1024;

    public SpriteRecipe(string name, int width, int height, params IReadOnlyList<SpriteShape> shapes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSide);
        Name = name;
        Width = width;
        Height = height;
        Shapes = shapes;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    public override string ToString() => Name;
}
