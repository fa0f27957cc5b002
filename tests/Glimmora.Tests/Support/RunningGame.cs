
namespace Glimmora.Tests.Support;

/// <summary>
/// The booted game of a player past the tutorial, in the first room of a run it started from the lobby. The hero
/// does not attack on its own, so only what a test does hurts the monsters it puts there.
/// </summary>
internal static class RunningGame
{
    public static MainSceneHost Start()
    {
        var game = MainSceneHost.AfterTutorial();
        game.StartRun();
        Character.Player.PlayerController.I!.AutoAttack = false;
        return game;
    }
}
