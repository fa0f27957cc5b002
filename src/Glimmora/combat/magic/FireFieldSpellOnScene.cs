using FX;

namespace Magic;

/// <summary>A field burning, with its launch data.</summary>
public sealed class FireFieldSpellOnScene(FireFieldSpellData data, FxOnScene? fx, float now) : BurningSpellOnScene(fx, now)
{
    public FireFieldSpellData FireFieldSpellData { get; } = data;
}
