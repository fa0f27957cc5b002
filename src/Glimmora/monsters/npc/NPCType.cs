/*
 * Keys the character templates and queued spawn requests in NPCManager.
 */
namespace AI.NPC;

public enum NPCType
{
    LuckyWheel = 29001,
    ProfessorEvil = 29002,
    ProfessorGood = 29003,
    Merchant = 29004,
    InterstitialBonusChest = 29005,
}
