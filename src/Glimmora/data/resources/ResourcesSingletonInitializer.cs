namespace Data.ResourcesData;

/// <summary>Loads the five data assets of the start-up load, in a fixed order.</summary>
public static class ResourcesSingletonInitializer
{
    public static void Load()
    {
        ChapterResourcesData.Load();
        MagicResourcesData.Load();
        MapsResourcesData.Load();
        UIAnimationsConfig.Load();
        UICollectorResourcesData.Load();
    }

    public static async Task LoadAsync()
    {
        await ChapterResourcesData.LoadAsync();
        await MagicResourcesData.LoadAsync();
        await MapsResourcesData.LoadAsync();
        await UIAnimationsConfig.LoadAsync();
        await UICollectorResourcesData.LoadAsync();
    }
}
