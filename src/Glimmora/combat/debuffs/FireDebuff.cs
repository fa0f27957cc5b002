using Character;
using FX;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// A burn: every tick step it deals its tick damage as fire, for its duration. A new fire hit starts the burn over
/// and keeps the first hit's tick damage and effects.
/// </summary>
public sealed class FireDebuff : DebuffBase, IRefreshable, IDurable, ITickable
{
    private SchoolDebuffEffects effects;

    public float Duration { get; set; }

    public float Cooldown { get; set; }

    public int TickDamage { get; set; }

    public float TickStep { get; set; }

    public int TickCount { get; set; }

    public override IDebuff Clone() => new FireDebuff
    {
        Duration = Duration, Cooldown = Cooldown, TickDamage = TickDamage, TickStep = TickStep, TickCount = TickCount,
    };

    public void Refresh() => (Time, TickCount) = (0f, 0);

    public void Tick()
    {
        if (Character is { } carrier)
            DamageCalculator.ApplyTo(carrier, TickDamage, false, DamageType.Fire);
    }

    protected override void OnInit(CharacterBase character)
    {
        if (FXManager.I is { } fx)
            effects.Spawn(character, fx.fireFX_Explosion, fx.fireFX_Tick, stopAtOnce: true);
        Play(false);
    }

    protected override void OnPlay(bool immediately) => effects.Play();

    protected override void OnPause(bool immediately) => effects.Stop();

    // A tick of this very frame may have killed the carrier.
    protected override void OnUpdate(float delta)
    {
        if (Character is { IsAlive: true })
            return;
        State = DebuffState.Finished;
        OnFinish(false);
    }

    protected override void OnFinish(bool immediately) => effects.StopAura();

    protected override void OnTerminate(bool immediately) => effects.Release();

    protected override void OnRelease(bool immediately) => effects.Release();
}
