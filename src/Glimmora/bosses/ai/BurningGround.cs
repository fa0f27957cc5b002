using System.Numerics;
using Character;
using FX;
using Magic;
using Nubrick.Helpers;

namespace AI.Bosses;

/// <summary>
/// The fire fields the burrowing bosses leave where their fireballs end: burning the hero's side by the boss's attack
/// damage as it is when the field starts, for the field's whole life, even after the boss is gone.
/// </summary>
public static class BurningGround
{
    public static void Spawn(CharacterBase boss, Vector3 at, float diameter, float tickStep, float duration) =>
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(
            at, diameter, tickStep, duration, boss.attributes.baseAttackDamage.Value, MaskContainer.I.Team0, FXManager.I?.fireFieldFX));
}
