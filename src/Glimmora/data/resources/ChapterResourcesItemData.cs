namespace Data.ResourcesData;

/// <summary>A chapter's name and icon (a sprite key).</summary>
public sealed class ChapterResourcesItemData
{
    public string Name = string.Empty;
    public string Icon = string.Empty;
}
