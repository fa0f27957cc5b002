using Data;
using Data.Global.UI.LobbyWindowTabs;
using SaveLoad;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The tab the lobby opens on: mining when more than an hour of mining waits and no run was saved, else battle.</summary>
public sealed class FirstTabTests
{
    [Theory]
    [InlineData(150f, false, LobbyWindowTabType.Mining)]
    [InlineData(100f, false, LobbyWindowTabType.Battle)]
    [InlineData(150f, true, LobbyWindowTabType.Battle)]
    [InlineData(0f, false, LobbyWindowTabType.Battle)]
    public void The_lobby_opens_on_mining_only_with_more_than_one_tick_mined_and_no_run_saved(float mined, bool saved, LobbyWindowTabType expected)
    {
        using var lobby = new Launch(mined, saved);

        Assert.Equal(saved, SaveLoadManager.HasSave);
        Assert.Equal(expected, lobby.Current);
    }

    private sealed class Launch(float mined, bool saved) : LobbyScenario(
        beforeLaunch: first =>
        {
            // The tutorial run of the first launch saves itself once its first room is built.
            first.Host.StepUntil(() => File.Exists(Path.Combine(first.DataFolder, SaveLoadManager.FileName)), "the tutorial run's save", 1200);
            // Set last, so the mine works no further on it before the next launch reads it.
            GameDataContainer.Global.Mining.Soft.Value = mined;
        },
        dismissPopups: false,
        betweenLaunches: folder =>
        {
            if (saved)
                return;
            foreach (var file in Directory.GetFiles(folder, SaveLoadManager.FileName + "*"))
                File.Delete(file);
        })
    {
        public LobbyWindowTabType Current => CurrentTab;
    }
}
