using Character;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// The death bomb: it waits for its carrier's death and then hurts every fighter of the carrier's own side around
/// it, so a monster's bomb hits monsters. Being removed does not set it off.
/// </summary>
public sealed class ExplosionAtDeathDebuff : DebuffBase
{
    private const int BlastBufferSize = 64;

    // One blast at a time: a death the blast causes goes off in a later pass, never inside this one.
    private static readonly Collider[] BlastBuffer = new Collider[BlastBufferSize];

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
            FXManager.I?.Spawn(fx, carrier.Transform, Space.World, isTemporary: true);
        var masks = MaskContainer.I;
        var mask = carrier.attributes.team.Value == 0 ? masks.Team0 : masks.Team1;
        var count = PhysicsWorld.Current.OverlapSphere(carrier.Transform.Position, Radius, BlastBuffer, mask, includeTriggers: false);
        for (var i = 0; i < count; i++)
            if (BlastBuffer[i].GetComponent<CharacterBase>() is { } target)
                DamageCalculator.ApplyTo(target, Damage, false, DamageType.Default);
        Array.Clear(BlastBuffer, 0, count);
    }
}
