namespace Glimmora.Platform.Services;

/// <summary>The reward record of a watched rewarded advertisement.</summary>
public readonly record struct AdReward(string Label, int Amount);
