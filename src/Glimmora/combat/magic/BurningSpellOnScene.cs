using FX;

namespace Magic;

/// <summary>An area burning: its look, when it was cast and when it last hurt (the cast before the first step).</summary>
public abstract class BurningSpellOnScene(FxOnScene? fx, float now) : MagicSpellOnSceneBase
{
    public FxOnScene? FxOnScene { get; } = fx;

    public float StartTimeMark { get; } = now;

    public float LastCheckTimeMark { get; set; } = now;
}
