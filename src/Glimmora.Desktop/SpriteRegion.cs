using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>Where a sprite lies in an atlas page: the page and the texture coordinates of its corners (top row at V0).</summary>
public readonly record struct SpriteRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    public float CentreU => (U0 + U1) / 2f;

    public float CentreV => (V0 + V1) / 2f;
}
