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

    public static async Task LoadAllAsync()
    {
        var tree = GameDataContainer.Tree;
        if (tree.LoaderIsLoaded)
            return;
        try
        {
            await GameDataContainer.LoadAsync();
            await DebuffsDataContainer.LoadAllAsync();
            await ResourcesSingletonInitializer.LoadAsync();
            SaveLoadManager.Init();
        }
        catch (Exception e)
        {
            Log.Exception("Loading the game data failed", e);
            throw;
        }
        tree.LoaderIsLoaded = true;
    }
}
