/*
 * Runs a moving weapon platform carried by a touch bullet: Spawn takes the bullet from the bullet
 * manager, fills its data from the caster's attributes and lists the instance. The inherited Tick
 * first drops instances whose volleys are spent or whose caster is gone, then Update moves and
 * fires the rest. Contact comes separately, through the callback stored in the bullet, and can end
 * a turret early. Both endings go through Release, and membership in SpellsOnScene marks an
 * instance as live.
 */
using System.Numerics;
using Character;
using Debuffs;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Physics;
using TileGrids.Tile;
using Weapon;
using Weapon.Bullet;
using Weapon.Damage;

namespace Magic;

/// <summary>
/// A small turret that drifts across the room at a constant velocity and fires its caster's weapon from where it is,
/// a volley at each tick more than its interval after the last (never at launch), until its volleys are spent or its
/// caster is gone. Touching a fighter of the other side deals the caster's attack once; touching a fighter or a tile
/// ends it with a hit effect.
/// </summary>
public sealed class TurretSpell : MagicSpellBase<TurretSpellOnScene, TurretSpellData>
{
    public const float ShotDistance = 10000f;

    private static readonly Action<RaycastHit> NoSurface = static _ => { };
    private static readonly Action<CharacterBase?, RaycastHit> NoCharacter = static (_, _) => { };
    private static readonly Action<Vector3> NoExplosion = static _ => { };

    public override TurretSpellOnScene Spawn(TurretSpellData data)
    {
        var manager = BulletsManager.I!;
        var bullet = manager.Get(BulletType.CollidedBullet).Reset() as CollidedBullet
            ?? throw new InvalidOperationException("The bullet kind CollidedBullet must be a touch bullet.");
        bullet.SetBody(data.BulletId);
        var spell = new TurretSpellOnScene(data, bullet, Time.TimeSinceStart);
        var a = data.ParentCharacter.attributes;
        // The caster's attributes are read once, at launch, and OnContact later takes its damage
        // from here. The callback captures the spell, so the instance has to exist before this
        // data is built.
        bullet.Data = new BulletData
        {
            Team = a.team.Value,
            Debuffs = [],
            OnEnterCallback = (collider, point) => OnContact(spell, collider, point),
            CharacterFactor = a.baseCharacterDamageFactor.Value,
            BossFactor = a.baseBossDamageFactor.Value,
            OnPropCollided = NoSurface,
            OnCharacterCollided = NoCharacter,
            OnEdgeCollided = NoSurface,
            OnExploded = NoExplosion,
            Damage = a.baseAttackDamage.Value,
        };
        bullet.State = BulletState.NotPhysics;
        bullet.Transform.Position = data.Position;
        manager.Add(bullet);
        SpellsOnScene.Add(spell);
        return spell;
    }

    public override void Release(TurretSpellOnScene spellOnScene)
    {
        if (SpellsOnScene.Remove(spellOnScene))
            BulletsManager.I?.Release(spellOnScene.Bullet, immediately: true);
    }

    /// <summary>
    /// Tested before the updates of a tick: with MaxShoots 3 the third volley is fired in one tick
    /// and the turret goes in the next; with 0 it goes at its first tick, unfired.
    /// </summary>
    protected override bool IsFinished(TurretSpellOnScene spell) =>
        spell.ShootsCount >= spell.TurretSpellData.MaxShoots || !spell.TurretSpellData.ParentCharacter.Exists;

    protected override void Update(TurretSpellOnScene spell, float deltaTime)
    {
        var data = spell.TurretSpellData;
        var body = spell.Bullet;
        var position = body.Transform.Position + data.Speed * deltaTime;
        if (body.rb is { } rb)
            rb.MovePosition(position);
        else
            body.Transform.Position = position;
        var now = Time.TimeSinceStart;
        // The mark starts at the cast time and is reset to the time of the shot, so lateness is
        // not made up: with interval 1, a volley at 1.1 puts the next after 2.1.
        if (!(now - spell.LastShotTimeMark > data.ShotTimeInterval))
            return;
        data.Weapon.Attack(data.ParentCharacter, new AttackData(ShotDistance, null, 1, body.Transform.Position));
        spell.ShootsCount++;
        spell.LastShotTimeMark = now;
    }

    private void OnContact(TurretSpellOnScene spell, Collider collider, Vector3 point)
    {
        // Release takes the spell off the list, so a contact reported after that does nothing.
        if (!SpellsOnScene.Contains(spell))
            return;
        var data = spell.Bullet.Data;
        FXElement? effect;
        if (collider.GetComponent<CharacterBase>() is { Exists: true } character && !data.HittedCharacters.Contains(collider))
        {
            DamageCalculator.ApplyTo(character, data.Damage, false, DamageType.Default);
            DebuffManager.I?.ApplyTo(character, data.Debuffs!);
            effect = spell.Bullet.body?.HitToCharacterFX;
        }
        else if (collider.GetComponentInParent<TileBase>() is not null)
            effect = spell.Bullet.body?.HitToPropFX;
        else
            return;
        if (effect is not null)
            FXManager.I?.Play(effect, point);
        // Comes last, because the effect is read from the bullet that this hands back.
        Release(spell);
    }
}
