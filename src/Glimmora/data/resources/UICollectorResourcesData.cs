using Nubrick.Helpers.Singleton;

namespace Data.ResourcesData;

/// <summary>The sprite keys of the reward fly-in pieces.</summary>
public sealed class UICollectorResourcesData : ResourceSingleton<UICollectorResourcesData>
{
    public Dictionary<UICollectorItemType, string> itemSprites = [];
}
