using Abilities;
using Character;
using Data;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;
using Weapon.Damage;

namespace TileGrids.Tile;

/// <summary>
/// The rule shared by the room's traps: only characters of the hero's side are hurt, never one that walks
/// through walls, by the trap's base damage raised by the current room's trap modifier.
/// </summary>
public static class TrapHit
{
    public static void TryHurt(Collider other, float baseDamage, DamageType damageType)
    {
        if ((MaskContainer.I.Team0 & (1 << other.Object.Layer)) == 0)
            return;
        if (other.Object.GetComponent<CharacterBase>() is not { } character || WalksThroughWalls(character))
            return;
        DamageCalculator.ApplyTo(character, Damage(baseDamage), false, damageType);
    }

    /// <summary>The base damage times (1 + the room's trap modifier), in single precision, rounded half to even.</summary>
    public static int Damage(float baseDamage) => (int)MathF.Round(baseDamage * (1f + TrapModifier()));

    private static float TrapModifier() =>
        GameDataContainer.Chapter.CurrentChapterData is { } plan ? plan.CurrentMapData.TrapHitAttributeModifier?.Value ?? 0f : 0f;

    private static bool WalksThroughWalls(CharacterBase character)
    {
        foreach (var ability in character.attributes.Abilities)
            if (ability.type == AbilityType.WallWalk)
                return true;
        return false;
    }
}
