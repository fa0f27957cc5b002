using Data;
using Data.Stage;
using Glimmora.Tests.Support;
using Map;
using UI.Battle;
using UI.Lobby;

namespace Glimmora.Tests.Scenarios;

public sealed class LaunchTests
{
    [Fact]
    public void A_first_launch_starts_the_tutorial_run_and_never_shows_the_lobby()
    {
        using var game = new MainSceneHost();
        var lobbyShown = false;
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        game.Host.StepUntil(() =>
        {
            lobbyShown |= MainSceneHost.IsShown<LobbyWindow>();
            return arranged > 0;
        }, "the first tutorial room to be ready", 1200);

        Assert.False(lobbyShown);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.Equal(MapType.Tutor1, GameDataContainer.Chapter.CurrentChapterData!.CurrentMapData.MapType);
    }
}
