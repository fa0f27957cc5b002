/*
 * Routes each attack request to one weapon of a list, and gathers the whole list's faults into one
 * report.
 */
using Character;

namespace Weapon;

/// <summary>Several weapons under one: attack type n fires the n-th, and a type outside them fires nothing.</summary>
public sealed class MultiWeapon : WeaponBase
{
    public WeaponBase[] weapons = [];

    public IReadOnlyList<WeaponBase> Weapons => weapons;

    public override void Attack(CharacterBase character, AttackData attackData)
    {
        // Types count from 1, the array from 0: type 2 fires weapons[1], which gets the same
        // request and so also sees type 2.
        var n = attackData.AttackType;
        if (n >= 1 && n <= weapons.Length)
            weapons[n - 1].Attack(character, attackData);
    }

    public override IEnumerable<string> Problems()
    {
        if (weapons.Length == 0)
            yield return "weapons: no sub-weapon";
        for (var i = 0; i < weapons.Length; i++)
        {
            if (weapons[i] is null)
            {
                yield return $"weapons[{i}]: missing";
                // A null slot has no problems of its own to ask for; the later slots are still
                // checked.
                continue;
            }
            foreach (var problem in weapons[i].Problems())
                yield return $"weapons[{i}].{problem}";
        }
    }
}
