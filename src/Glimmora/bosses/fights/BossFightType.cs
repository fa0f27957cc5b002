namespace Bosses;

/// <summary>The boss fights (28 ids between 15001 and 15046).</summary>
public enum BossFightType
{
    BossFight15001 = 15001, BossFight15002, BossFight15003, BossFight15004, BossFight15005, BossFight15006,
    BossFight15015 = 15015, BossFight15017 = 15017, BossFight15018, BossFight15019, BossFight15020, BossFight15021,
    BossFight15023 = 15023, BossFight15024, BossFight15026 = 15026, BossFight15027, BossFight15028, BossFight15029,
    BossFight15030, BossFight15031, BossFight15032, BossFight15035 = 15035, BossFight15036, BossFight15038 = 15038,
    BossFight15040 = 15040, BossFight15044 = 15044, BossFight15045, BossFight15046,
}
