using System.Collections;
using Character;
using Weapon.Damage;

namespace Weapon.WeaponWithDelayBulletSpawn;

/// <summary>
/// A shooting weapon that fires its volley one bullet at a time with a pause after each, every bullet from where the
/// shooter stands at that moment, so a moving shooter leaves a trail. The directions are fixed by the shooter's
/// facing when the attack starts; the offsets lie on the world axes. It stops at the next bullet once the shooter
/// is dead or gone.
/// </summary>
public sealed class WeaponWithDelayBulletSpawn : RangedWeaponBase
{
    public ShotPointsBuilder shotPoints = new();

    public override ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        shotPoints.Recalculate(character.attributes);
        return shotPoints.GetDirections(character.Transform);
    }

    protected override bool FiresAtOnce(CharacterBase character) => false;

    public override IEnumerator AttackRoutine(CharacterBase character, AttackData attackData)
    {
        var setup = Begin(character, attackData);
        if (setup.Directions is not { } directions)
            yield break;
        try
        {
            for (var volley = 0; volley < setup.Volleys; volley++)
            {
                foreach (var (_, group) in directions)
                {
                    // The pack keeps its order, so every volley fires the same way round.
                    for (var i = 0; i < group.Count; i++)
                    {
                        var shot = group[isReverse ? group.Count - 1 - i : i];
                        if (!Fights(character))
                            yield break;
                        var position = character.Transform.Position;
                        var damage = (int)(damageFactor * DamageCalculator.CalculateAttackDamage(character));
                        if (Prepare(character, attackData, setup.Speed, damage, setup.Debuffs) is not { } bullet)
                            yield break;
                        var (from, to) = Aim(character, attackData.Distance, shot, position, turnOffsets: false);
                        Launch(bullet, from, to, attackData, character);
                        yield return SpawnWait;
                    }
                }
                yield return VolleyWait;
            }
        }
        finally
        {
            ShotDirectionsPack.Return(setup.Shots);
        }
    }

    public override IEnumerable<string> Problems()
    {
        foreach (var problem in base.Problems())
            yield return problem;
        if (shotPoints is null)
            yield return "shotPoints: missing";
    }
}
