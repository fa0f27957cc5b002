namespace Services.Ads;

/// <summary>What a card of the between-room reward choice offers.</summary>
public enum InterstitialRewardType
{
    None = 0,
    Energy = 1,
    Gold = 2,
    Skill = 3,
}
