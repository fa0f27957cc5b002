using AI.Monsters;

namespace Bosses;

/// <summary>
/// One boss fight of a room: it spawns its bosses through the monster manager and lists in <see cref="Bosses"/>
/// every boss whose hit points belong to the boss bar. It only refers to them: the monster manager owns the bosses
/// and destroys each when it dies or the room is cleared.
/// </summary>
public abstract class BossFightBase
{
    public List<AIBase> Bosses { get; } = [];

    /// <summary>Spawns and starts the fight's bosses at grid column <paramref name="x"/>, row <paramref name="z"/>.</summary>
    public virtual Task InitAsync(int x, int z) => Task.CompletedTask;

    /// <summary>Called when the controller drops the fight.</summary>
    public virtual void Release()
    {
    }

    /// <summary>Called when every boss of the room's fights has died.</summary>
    public virtual void Complete()
    {
    }
}
