using Character;
using FX;

namespace Debuffs;

/// <summary>Poison: earth damage every tick step until its carrier dies or loses its debuffs; it has no duration.</summary>
public sealed class EarthDebuff : TickingDebuff
{
    protected override DamageType TickType => DamageType.Earth;

    public override IDebuff Clone() => new EarthDebuff { TickDamage = TickDamage, TickStep = TickStep, TickCount = TickCount };

    // Unlike a burn, its effects are stopped letting their particles fade, and a pause leaves them playing.
    protected override void OnInit(CharacterBase character)
    {
        if (FXManager.I is { } fx)
            effects.Spawn(character, fx.earthFX_Explosion, fx.earthFX_Tick, stopAtOnce: false);
        Play(false);
    }
}
