using FX;

namespace Magic;

/// <summary>A strike burning: its caster's record, its look, when it was cast and when it last hurt.</summary>
public sealed class FireStrikeSpellOnScene(FireStrikeSpellData data, FxOnScene? fx, float now) : MagicSpellOnSceneBase
{
    public FireStrikeSpellData FireStrikeSpellData { get; } = data;

    public FxOnScene? FxOnScene { get; } = fx;

    public float StartTimeMark { get; } = now;

    public float LastCheckTimeMark { get; set; } = now;
}
