using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// How every aim line is drawn: the lines run over the hero and the hero's shots, and a crossbow turret draws three,
/// so they are see-through and thinner than the line facility's default, red enough to warn and never hiding the hero.
/// </summary>
internal static class AimLineLook
{
    public static readonly Color Color = Color.Red.WithAlpha(0.5f);
    public const float Width = 6f;
}
