using Glimmora.Platform.Objects;

namespace UI.Battle;

/// <summary>The bar view bound to a character. Until its look comes, the display hands out none.</summary>
public sealed class HealthBar : Behaviour
{
}
