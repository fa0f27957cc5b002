/*
 * Supplies magic loot with its name and icon, looked up by school.
 */
using Nubrick.Helpers.Singleton;
using SchoolMagic;

namespace Data.ResourcesData;

public sealed class MagicResourcesData : ResourceSingleton<MagicResourcesData>
{
    public Dictionary<MagicType, MagicResourcesItemData> Datas = [];
}
