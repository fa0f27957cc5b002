/*
 * Groups the lobby tab counters under the global data and forwards both load calls to them.
 */
using Data.Global.UI.LobbyWindowTabs;
using Nubrick.Data;

namespace Data.Global.UI;

public sealed class UIDataContainer : DataContainerBase
{
    public LobbyWindowTabsDataContainer LobbyWindowTabs { get; } = new();

    public override void Load() => LobbyWindowTabs.Load();

    public override Task LoadAsync() => LobbyWindowTabs.LoadAsync();
}
