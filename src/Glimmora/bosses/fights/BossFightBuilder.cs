namespace Bosses;

/// <summary>Makes a fresh fight object for a fight id.</summary>
public static class BossFightBuilder
{
    /// <summary>The fight of <paramref name="type"/>; none for a value that names no fight.</summary>
    public static BossFightBase? Build(BossFightType type) => type switch
    {
        BossFightType._15001_RoundFireDragon => new BossFight15001(),
        BossFightType._15002_GiantRedSkull => new BossFight15002(),
        BossFightType._15003_GiantBlueRockGolem => new BossFight15003(),
        BossFightType._15004_GiantRedPlant => new BossFight15004(),
        BossFightType._15005_GiantBlueTreeStump => new BossFight15005(),
        BossFightType._15006_GiantArcher => new BossFight15006(),
        BossFightType._15015_GiantRedRockGolem => new BossFight15015(),
        BossFightType._15017_GiantFireBallMage => new BossFight15017(),
        BossFightType._15018_GiantRedSpider => new BossFight15018(),
        BossFightType._15019_ => new BossFight15019(),
        BossFightType._15020_Demon => new BossFight15020(),
        BossFightType._15021_DarkAngel => new BossFight15021(),
        BossFightType._15023_GiantFireDragon => new BossFight15023(),
        BossFightType._15024_GiantPurplePlantWithBlueVines => new BossFight15024(),
        BossFightType._15026_GiantBat => new BossFight15026(),
        BossFightType._15027_ => new BossFight15027(),
        BossFightType._15028_GiantGrayWolf => new BossFight15028(),
        BossFightType._15029_GiantBrownScarecrow => new BossFight15029(),
        BossFightType._15030_ => new BossFight15030(),
        BossFightType._15031_GiantCactus => new BossFight15031(),
        BossFightType._15032_GiantTornadoSkeleton => new BossFight15032(),
        BossFightType._15035_RoundElectricDragon => new BossFight15035(),
        BossFightType._15036_ => new BossFight15036(),
        BossFightType._15038_GiantElectricDragon => new BossFight15038(),
        BossFightType._15040_GiantFireSpirit => new BossFight15040(),
        BossFightType._15044_GiantBrownWorm => new BossFight15044(),
        BossFightType._15045_GiantRedWorm => new BossFight15045(),
        BossFightType._15046_GiantGreenTreeStump => new BossFight15046(),
        _ => null,
    };
}
