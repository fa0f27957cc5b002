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

    /// <summary>The awaitable load; <paramref name="progress"/> hears the share of assets loaded after each one.</summary>
    public static async Task LoadAsync(Action<float>? progress = null)
    {
        Func<Task>[] loads =
        [
            ChapterResourcesData.LoadAsync, MagicResourcesData.LoadAsync, MapsResourcesData.LoadAsync,
            UIAnimationsConfig.LoadAsync, UICollectorResourcesData.LoadAsync,
        ];
        for (var i = 0; i < loads.Length; i++)
        {
            await loads[i]();
            progress?.Invoke((i + 1f) / loads.Length);
        }
    }
}
