using Magic;
using Nubrick.Helpers.Singleton;

namespace Data.ResourcesData;

public sealed class MagicResourcesData : ResourceSingleton<MagicResourcesData>
{
    public Dictionary<MagicType, MagicResourcesItemData> Datas = [];
}
