using Data.Application;
using Data.Exp;
using Data.Global;
using Data.Loot;
using Data.Room;
using Data.Settings;
using Data.Skins;
using Data.Stage;

namespace Data;

/// <summary>
/// The containers of one running game, built together on first touch and kept as an engine service, so a
/// fresh engine (a relaunch, a test) starts from the preference store it has.
/// </summary>
internal sealed class GameDataTree
{
    public ExpDataContainer Exp { get; } = new();

    public GlobalDataContainer Global { get; } = new();

    public RoomDataContainer Room { get; } = new();

    public SettingsDataContainer Settings { get; } = new();

    public SkinsDataContainer Skins { get; } = new();

    public StageDataContainer Stage { get; } = new();

    public ChapterDataContainer Chapter { get; } = new();

    public LootDataContainer Loot { get; } = new();

    public ApplicationDataContainer Application { get; } = new();

    public bool IsLoaded { get; set; }

    /// <summary>The start-up loader's own flag: the containers, debuffs, data assets and run save are all in.</summary>
    public bool LoaderIsLoaded { get; set; }
}
