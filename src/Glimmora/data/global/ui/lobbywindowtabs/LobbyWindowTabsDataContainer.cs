using Nubrick.Data;
using Nubrick.Reactive;

namespace Data.Global.UI.LobbyWindowTabs;

/// <summary>
/// The number on each lobby tab button. They live with the data so they are right before the lobby exists
/// and follow the stored values by themselves.
/// </summary>
public sealed class LobbyWindowTabsDataContainer : DataContainerBase
{
    private bool isBound;

    public LobbyWindowTabsDataContainer()
    {
        foreach (var tab in new[] { LobbyWindowTabType.Mining, LobbyWindowTabType.Equipment, LobbyWindowTabType.Battle, LobbyWindowTabType.Talents, LobbyWindowTabType.Bank })
            NotificationsCount.Add(tab, new ReactiveInt(0));
    }

    public Dictionary<LobbyWindowTabType, ReactiveInt> NotificationsCount { get; } = [];

    /// <summary>Binds the counters once; a second load keeps the existing bindings.</summary>
    public override void Load()
    {
        if (isBound)
            return;
        isBound = true;
        InitMiningNotifications();
        InitTalentsNotifications();
    }

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }

    /// <summary>The mining counter is the number of whole hours of mining waiting to be taken.</summary>
    public void InitMiningNotifications()
    {
        var mining = GameDataContainer.Global.Mining;
        mining.Soft.AddListener((_, soft) => NotificationsCount[LobbyWindowTabType.Mining].Value = (int)(soft / mining.SoftPerTick.Value), true);
    }

    /// <summary>The talents counter is the number of schools opened since the player last looked at them.</summary>
    public void InitTalentsNotifications()
    {
        var schools = GameDataContainer.Global.MagicTalents.Datas.Values;
        foreach (var school in schools)
            school.IsDirty.AddListener((_, _) => CountDirtySchools(), false);
        CountDirtySchools();
    }

    private static void CountDirtySchools()
    {
        var dirty = 0;
        foreach (var school in GameDataContainer.Global.MagicTalents.Datas.Values)
            if (school.IsDirty.Value)
                dirty++;
        GameDataContainer.Global.UI.LobbyWindowTabs.NotificationsCount[LobbyWindowTabType.Talents].Value = dirty;
    }
}
