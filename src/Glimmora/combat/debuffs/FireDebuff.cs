using Character;
using FX;

namespace Debuffs;

/// <summary>A burn: fire damage every tick step for its duration.</summary>
public sealed class FireDebuff : TickingDebuff, IDurable
{
    public float Duration { get; set; }

    public float Cooldown { get; set; }

    protected override DamageType TickType => DamageType.Fire;

    public override IDebuff Clone() => new FireDebuff
    {
        Duration = Duration, Cooldown = Cooldown, TickDamage = TickDamage, TickStep = TickStep, TickCount = TickCount,
    };

    protected override void OnInit(CharacterBase character)
    {
        if (FXManager.I is { } fx)
            effects.Spawn(character, fx.fireFX_Explosion, fx.fireFX_Tick, stopAtOnce: true);
        Play(false);
    }

    protected override void OnPause(bool immediately) => effects.Stop();

    // A tick of this very frame may have killed the carrier.
    protected override void OnUpdate(float delta)
    {
        if (Character is { IsAlive: true })
            return;
        State = DebuffState.Finished;
        OnFinish(false);
    }
}
