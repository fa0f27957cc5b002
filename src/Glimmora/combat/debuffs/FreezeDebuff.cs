using Character;
using FX;
using Glimmora.Platform.Random;

namespace Debuffs;

/// <summary>
/// A chance to freeze the carrier for a while: a boss rolls and lasts by the boss values, everyone else by the
/// monster values. A freeze that does not take hold is retired at once, so the next water hit rolls again.
/// </summary>
public sealed class FreezeDebuff : DebuffBase, IDurable
{
    /// <summary>The cooldown a failed roll notes; no rule reads it.</summary>
    public const float FailedRollCooldown = 1.5f;

    private SchoolDebuffEffects effects;

    public float Duration { get; set; }

    public float Cooldown { get; set; }

    public float MonsterChance { get; set; } = 0.3f;

    public float MonsterDuration { get; set; } = 2f;

    public float MonsterCooldown { get; set; } = 3f;

    public float BossChance { get; set; } = 0.3f;

    public float BossDuration { get; set; } = 1.2f;

    public float BossCooldown { get; set; } = 3f;

    public override IDebuff Clone() => new FreezeDebuff
    {
        MonsterChance = MonsterChance, MonsterDuration = MonsterDuration, MonsterCooldown = MonsterCooldown,
        BossChance = BossChance, BossDuration = BossDuration, BossCooldown = BossCooldown,
    };

    protected override void OnInit(CharacterBase character)
    {
        var boss = character is MonsterCharacter { IsBoss: true };
        if (!(GlobalRandom.Value < (boss ? BossChance : MonsterChance)))
        {
            // Left inactive it would sit on the carrier for good and block every later freeze.
            Cooldown = FailedRollCooldown;
            State = DebuffState.Terminated;
            return;
        }
        if (FXManager.I is { } fx)
            effects.Spawn(character, fx.waterFX_Explosion, fx.waterFX_Tick, stopAtOnce: true);
        (Cooldown, Duration) = boss ? (BossCooldown, BossDuration) : (MonsterCooldown, MonsterDuration);
        Play(false);
    }

    protected override void OnPlay(bool immediately)
    {
        if (Character is { } carrier)
            carrier.IsFreezed = true;
        effects.Play();
    }

    protected override void OnFinish(bool immediately) => Thaw();

    protected override void OnTerminate(bool immediately) => Thaw();

    protected override void OnRelease(bool immediately)
    {
        if (Character is { Exists: true } carrier)
            carrier.IsFreezed = false;
        effects.Release();
    }

    private void Thaw()
    {
        if (Character is { Exists: true } carrier)
            carrier.IsFreezed = false;
        effects.StopAura();
    }
}
