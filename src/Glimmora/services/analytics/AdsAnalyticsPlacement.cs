namespace Services.Analytics;

/// <summary>Where an advertisement was asked for; the gaps between the groups are unassigned.</summary>
public enum AdsAnalyticsPlacement
{
    None = 0,
    Resurrection = 1,
    RerollStartAbility = 2,
    Plus5Energy = 3,
    MerchantLot1 = 4,
    ExitBattle = 5,
    InterstitialBonusChest = 6,
    NextMap = 7,
    MainMenuTabs = 8,
    ProfessorGoodLot1 = 9,
    ProfessorGoodLot2 = 10,
    RerollAbility = 11,
    MiningTakeX2 = 12,
    MiningSpeedBonus = 13,
    BankLot1 = 101,
    BankLot1Widget = 102,
    DailyOfferLot1 = 201,
}
