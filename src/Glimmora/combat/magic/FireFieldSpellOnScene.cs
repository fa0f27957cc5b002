using FX;

namespace Magic;

/// <summary>A field burning: its launch data, its look, when it was cast and when it last hurt (its launch before the first step).</summary>
public sealed class FireFieldSpellOnScene(FireFieldSpellData data, FxOnScene? fx, float now) : MagicSpellOnSceneBase
{
    public FireFieldSpellData FireFieldSpellData { get; } = data;

    public FxOnScene? FxOnScene { get; } = fx;

    public float StartTimeMark { get; } = now;

    public float LastCheckTimeMark { get; set; } = now;
}
