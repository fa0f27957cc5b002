namespace Bosses;

/// <summary>
/// The boss fights a room grid can name (a cell holding v names fight v - 1). The ids between the members are no
/// fights. Every member has its fight class, which <see cref="BossFightBuilder"/> builds.
/// </summary>
public enum BossFightType
{
    _15001_RoundFireDragon = 15001,
    _15002_GiantRedSkull = 15002,
    _15003_GiantBlueRockGolem = 15003,
    _15004_GiantRedPlant = 15004,
    _15005_GiantBlueTreeStump = 15005,
    _15006_GiantArcher = 15006,
    _15015_GiantRedRockGolem = 15015,
    _15017_GiantFireBallMage = 15017,
    _15018_GiantRedSpider = 15018,
    _15019_ = 15019,
    _15020_Demon = 15020,
    _15021_DarkAngel = 15021,
    _15023_GiantFireDragon = 15023,
    _15024_GiantPurplePlantWithBlueVines = 15024,
    _15026_GiantBat = 15026,
    _15027_ = 15027,
    _15028_GiantGrayWolf = 15028,
    _15029_GiantBrownScarecrow = 15029,
    _15030_ = 15030,
    _15031_GiantCactus = 15031,
    _15032_GiantTornadoSkeleton = 15032,
    _15035_RoundElectricDragon = 15035,
    _15036_ = 15036,
    _15038_GiantElectricDragon = 15038,
    _15040_GiantFireSpirit = 15040,
    _15044_GiantBrownWorm = 15044,
    _15045_GiantRedWorm = 15045,
    _15046_GiantGreenTreeStump = 15046,
}
