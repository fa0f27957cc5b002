namespace Magic;

/// <summary>
/// The shape every spell shares: a list of live instances in spawn order, a tick that first releases the finished
/// ones (front to back) and then advances the rest, and a clear that releases them all.
/// </summary>
public abstract class MagicSpellBase<TOnScene, TData> where TOnScene : MagicSpellOnSceneBase
{
    private readonly List<TOnScene> finished = [];

    public virtual List<TOnScene> SpellsOnScene { get; } = [];

    public virtual void Clear()
    {
        while (SpellsOnScene.Count > 0)
            Release(SpellsOnScene[0]);
    }

    /// <summary>Launches one instance, appended to <see cref="SpellsOnScene"/>.</summary>
    public abstract TOnScene Spawn(TData data);

    /// <summary>Frees what the instance holds and takes it off the list; an instance no longer live is left alone.</summary>
    public abstract void Release(TOnScene spellOnScene);

    public virtual void Tick(float deltaTime)
    {
        foreach (var spell in SpellsOnScene)
            if (IsFinished(spell))
                finished.Add(spell);
        foreach (var spell in finished)
            Finish(spell);
        finished.Clear();
        var count = SpellsOnScene.Count;
        for (var i = 0; i < count && i < SpellsOnScene.Count; i++)
            Update(SpellsOnScene[i], deltaTime);
    }

    protected abstract bool IsFinished(TOnScene spell);

    /// <summary>What a finished instance does as it goes; most just go.</summary>
    protected virtual void Finish(TOnScene spell) => Release(spell);

    /// <summary>One frame of a live instance's own work.</summary>
    protected abstract void Update(TOnScene spell, float deltaTime);
}
