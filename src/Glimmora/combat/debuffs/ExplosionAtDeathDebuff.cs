using Character;
using FX;
using Glimmora.Platform.Objects;
using Magic;
using Nubrick.Helpers;

namespace Debuffs;

/// <summary>
/// The death bomb: it waits for its carrier's death and then hurts every fighter of the carrier's own side around
/// it, so a monster's bomb hits monsters. Being removed does not set it off.
/// </summary>
public sealed class ExplosionAtDeathDebuff : DebuffBase
{
    public float Radius { get; set; }

    public int Damage { get; set; }

    public FXElement? ExplosionFX { get; set; }

    public override IDebuff Clone() => new ExplosionAtDeathDebuff { Radius = Radius, Damage = Damage, ExplosionFX = ExplosionFX };

    protected override void OnInit(CharacterBase character) => Play(false);

    protected override void OnFinish(bool immediately)
    {
        if (Character is not { Exists: true } carrier)
            return;
        if (ExplosionFX is { } fx)
            FXManager.I?.Play(fx, carrier.Transform, Space.World);
        MagicUtility.Explosion.Hurt(carrier.Transform.Position, Radius, MaskContainer.I.OwnTeam(carrier.attributes.team.Value), Damage);
    }
}
