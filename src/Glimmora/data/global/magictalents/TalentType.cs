/*
 * Identifies the talents; the upgrade order lists them by these numbers, so renumbering would
 * break it.
 */
namespace Data.Global.MagicTalents;

public enum TalentType
{
    None = 0,
    ATK_ToMonsters = 1001,
    ATK_ToBosses = 1002,
    ATK_CritPower = 1003,
    SPD_YourSpeed = 2001,
    SPD_BulletsSpeed = 2002,
    SPD_FireRate = 2003,
    DEF_Bulletproof = 3001,
    DEF_Shatterproof = 3002,
    DEF_Dodge = 3003,
}
