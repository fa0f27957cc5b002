/*
 * Keys the notification counters of the lobby tabs; None has no counter.
 */
namespace Data.Global.UI.LobbyWindowTabs;

public enum LobbyWindowTabType
{
    None = 0,
    Mining = 1,
    Equipment = 2,
    Battle = 3,
    Talents = 4,
    Bank = 5,
}
