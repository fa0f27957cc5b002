namespace Glimmora.Desktop;

/// <summary>Which registry list a <see cref="WorldDrawItem"/> points into.</summary>
public enum WorldDrawKind
{
    Sprite,
    Shape,
    LineRenderer,
    Particles,
}
