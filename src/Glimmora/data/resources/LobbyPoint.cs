namespace Data.ResourcesData;

/// <summary>The lobby elements that reward fly-ins start from or aim at.</summary>
public enum LobbyPoint
{
    CoinImage = 0,
    EnergyImage = 1,
    MiningCoinImage = 2,
    MiningPerTick = 3,
    MiningAdsBonus = 4,
}
