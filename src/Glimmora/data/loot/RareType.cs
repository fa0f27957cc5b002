/*
 * Grades loot: SoftTemplate gives None, the chapter and magic templates Rare.
 */
namespace Data.Loot;

public enum RareType
{
    None = 0,
    Rare = 1,
}
