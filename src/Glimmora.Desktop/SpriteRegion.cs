using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Where a sprite's visible part lies in an atlas page: the page and the texture coordinates of its corners (top
/// row at V0), and where those corners lie on the quad of the whole sprite: <see cref="Left"/> and
/// <see cref="Right"/> across it from -1 (its left edge) to 1, <see cref="Top"/> and <see cref="Bottom"/> up it from
/// 1 (its top edge) to -1. A sprite's clear margins are left out (see <see cref="VisibleTexels"/>), so its quad
/// covers only pixels it can change.
/// </summary>
public readonly record struct SpriteRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    public float Left { get; init; } = -1f;

    public float Right { get; init; } = 1f;

    public float Top { get; init; } = 1f;

    public float Bottom { get; init; } = -1f;

    public float CentreU => (U0 + U1) / 2f;

    public float CentreV => (V0 + V1) / 2f;

    /// <summary>The texture coordinate of the whole sprite's middle row, halfway between its top and bottom edges.</summary>
    public float MiddleV => Top == Bottom ? V0 : V0 + (V1 - V0) * Top / (Top - Bottom);
}
