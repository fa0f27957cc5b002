namespace Glimmora.Tests.Support;

/// <summary>
/// One booted game for all the rows of a test class (a class fixture), for rows that reset what they change: each
/// row takes the game into its own flow with <see cref="Enter"/> and has it checked for logged faults at its end with
/// <see cref="Leave"/>. The game is quit when the class is done.
/// </summary>
public abstract class SharedGame : IDisposable
{
    private readonly MainSceneHost game;

    private protected SharedGame(Func<MainSceneHost> boot) => game = boot();

    /// <summary>The booted game, made the calling row's own.</summary>
    internal MainSceneHost Enter()
    {
        game.Host.Resume();
        return game;
    }

    /// <summary>Fails the row that logged an exception or error it did not allow.</summary>
    public void Leave() => game.Host.CheckLog();

    public void Dispose()
    {
        game.Host.Resume();
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
