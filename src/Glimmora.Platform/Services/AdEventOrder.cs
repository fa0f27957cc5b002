namespace Glimmora.Platform.Services;

/// <summary>In which order the network reports the reward and the hide of a watched advertisement.</summary>
public enum AdEventOrder
{
    RewardBeforeHide,
    HideBeforeReward,
}
