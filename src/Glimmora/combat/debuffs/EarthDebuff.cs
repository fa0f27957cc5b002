using Character;
using FX;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// Poison: every tick step it deals its tick damage as earth, until its carrier dies or loses its debuffs. A new
/// earth hit starts its timing over.
/// </summary>
public sealed class EarthDebuff : DebuffBase, IRefreshable, ITickable
{
    private SchoolDebuffEffects effects;

    public int TickDamage { get; set; }

    public float TickStep { get; set; }

    public int TickCount { get; set; }

    public override IDebuff Clone() => new EarthDebuff { TickDamage = TickDamage, TickStep = TickStep, TickCount = TickCount };

    public void Refresh() => (Time, TickCount) = (0f, 0);

    public void Tick()
    {
        if (Character is { } carrier)
            DamageCalculator.ApplyTo(carrier, TickDamage, false, DamageType.Earth);
    }

    protected override void OnInit(CharacterBase character)
    {
        if (FXManager.I is { } fx)
            effects.Spawn(character, fx.earthFX_Explosion, fx.earthFX_Tick, stopAtOnce: false);
        Play(false);
    }

    protected override void OnPlay(bool immediately) => effects.Play();

    protected override void OnFinish(bool immediately) => effects.StopAura();

    protected override void OnTerminate(bool immediately) => effects.Release();

    protected override void OnRelease(bool immediately) => effects.Release();
}
