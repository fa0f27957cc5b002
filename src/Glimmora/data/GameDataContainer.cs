using Data.Application;
using Data.Exp;
using Data.Global;
using Data.Loot;
using Data.Room;
using Data.Settings;
using Data.Skins;
using Data.Stage;
using Glimmora.Platform.Loop;
using Nubrick.Data;

namespace Data;

/// <summary>The root of all game data. Every container is built on the first touch and lives as long as the game.</summary>
public static class GameDataContainer
{
    public static ExpDataContainer Exp => Tree.Exp;

    public static GlobalDataContainer Global => Tree.Global;

    public static RoomDataContainer Room => Tree.Room;

    public static SettingsDataContainer Settings => Tree.Settings;

    public static SkinsDataContainer Skins => Tree.Skins;

    public static StageDataContainer Stage => Tree.Stage;

    public static ChapterDataContainer Chapter => Tree.Chapter;

    public static LootDataContainer Loot => Tree.Loot;

    public static ApplicationDataContainer Application => Tree.Application;

    public static bool IsLoaded => Tree.IsLoaded;

    internal static GameDataTree Tree
    {
        get
        {
            var engine = Engine.Current;
            if (engine.TryService<GameDataTree>() is { } tree)
                return tree;
            tree = new GameDataTree();
            engine.AddService(tree);
            return tree;
        }
    }

    /// <summary>Loads the nine containers in order, once; a failed load can be run again.</summary>
    public static void Load()
    {
        var tree = Tree;
        if (tree.IsLoaded)
            return;
        foreach (var container in Containers(tree))
            container.Load();
        tree.IsLoaded = true;
    }

    /// <summary>The awaitable load; <paramref name="progress"/> hears the share of containers loaded after each one.</summary>
    public static async Task LoadAsync(Action<float>? progress = null)
    {
        var tree = Tree;
        if (tree.IsLoaded)
            return;
        var containers = Containers(tree);
        for (var i = 0; i < containers.Length; i++)
        {
            await containers[i].LoadAsync();
            progress?.Invoke((i + 1f) / containers.Length);
        }
        tree.IsLoaded = true;
    }

    private static DataContainerBase[] Containers(GameDataTree tree) =>
        [tree.Exp, tree.Global, tree.Room, tree.Settings, tree.Skins, tree.Stage, tree.Chapter, tree.Loot, tree.Application];
}
