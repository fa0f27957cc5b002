using Data;

namespace Glimmora.Tests.Support;

/// <summary>The booted game of a player past the tutorial, in the first room of a run it started from the lobby.</summary>
internal static class RunningGame
{
    public static MainSceneHost Start()
    {
        MainSceneHost game;
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            game = first.Relaunch();
        }
        game.StartRun();
        return game;
    }
}
