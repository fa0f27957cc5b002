using Data.ResourcesData;
using Debuffs;
using Glimmora.Platform.Logging;
using SaveLoad;

namespace Data;

/// <summary>
/// The start-up load: data containers, debuff templates, data assets, then the run save, in this order.
/// Every step may be run again, so a load that failed part-way can simply be retried; a failure is logged
/// and passed on to the caller.
/// </summary>
public static class GameDataLoader
{
    private static void Ignore(float share)
    {
    }

    public static void LoadAll()
    {
        var tree = GameDataContainer.Tree;
        if (tree.LoaderIsLoaded)
            return;
        try
        {
            GameDataContainer.Load();
            DebuffsDataContainer.LoadAll();
            ResourcesSingletonInitializer.Load();
            SaveLoadManager.Init();
        }
        catch (Exception e)
        {
            Log.Exception("Loading the game data failed", e);
            throw;
        }
        tree.LoaderIsLoaded = true;
    }

    // How much of the whole load each stage stands for, as the loading bar shows it.
    private const float ContainersShare = 0.5f;
    private const float DebuffsShare = 0.1f;
    private const float AssetsShare = 0.3f;

    /// <summary>
    /// The awaitable load. <paramref name="progress"/> hears the share of the whole load done, from 0 to 1, after
    /// every container and asset, so a loading bar can follow it; it hears nothing when everything was loaded already.
    /// </summary>
    public static async Task LoadAllAsync(Action<float>? progress = null)
    {
        var tree = GameDataContainer.Tree;
        if (tree.LoaderIsLoaded)
            return;
        var report = progress ?? Ignore;
        try
        {
            await GameDataContainer.LoadAsync(share => report(share * ContainersShare));
            await DebuffsDataContainer.LoadAllAsync();
            report(ContainersShare + DebuffsShare);
            await ResourcesSingletonInitializer.LoadAsync(share => report(ContainersShare + DebuffsShare + share * AssetsShare));
            SaveLoadManager.Init();
            report(1f);
        }
        // A load cut short by the game quitting is no failure.
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception("Loading the game data failed", e);
            throw;
        }
        tree.LoaderIsLoaded = true;
    }
}
