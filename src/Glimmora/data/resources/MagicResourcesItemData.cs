namespace Data.ResourcesData;

/// <summary>A magic school's name, icon and the icon shown while it is closed (sprite keys).</summary>
public sealed class MagicResourcesItemData
{
    public string Name = string.Empty;
    public string Icon = string.Empty;
    public string InactiveIcon = string.Empty;
}
