using FX;

namespace Magic;

/// <summary>A strike burning, with its caster's own record.</summary>
public sealed class FireStrikeSpellOnScene(FireStrikeSpellData data, FxOnScene? fx, float now) : BurningSpellOnScene(fx, now)
{
    public FireStrikeSpellData FireStrikeSpellData { get; } = data;
}
