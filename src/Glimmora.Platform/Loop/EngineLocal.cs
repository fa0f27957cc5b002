namespace Glimmora.Platform.Loop;

/// <summary>
/// A static that lives as long as the engine: each engine holds its own value, made by the factory on the
/// first read, and drops it when it quits. Static faces keep their signatures while the state behind them
/// belongs to the engine of the calling test or program, so engines never share it.
/// </summary>
public sealed class EngineLocal<T>
{
    private readonly Func<T> initial;

    public EngineLocal(Func<T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        this.initial = initial;
        Slot = EngineSlots.Next();
    }

    internal int Slot { get; }

    /// <summary>The running engine's value, made on the first read; fails clearly when no engine runs.</summary>
    public T Value
    {
        get => BoxIn(Engine.Current).Value;
        set => BoxIn(Engine.Current).Value = value;
    }

    /// <summary>Whether the running engine holds a value already (false without an engine).</summary>
    public bool HasValue => Engine.TryCurrent is { } engine && engine.Slot(Slot) is not null;

    /// <summary>The value of <paramref name="engine"/>, made on the first read.</summary>
    public T For(Engine engine) => BoxIn(engine).Value;

    /// <summary>Forgets the running engine's value; the next read makes a fresh one.</summary>
    public void Reset()
    {
        if (Engine.TryCurrent is { } engine)
            engine.SetSlot(Slot, null);
    }

    private Box BoxIn(Engine engine)
    {
        if (engine.Slot(Slot) is Box box)
            return box;
        box = new Box(initial());
        engine.SetSlot(Slot, box);
        return box;
    }

    private sealed class Box(T value)
    {
        public T Value = value;
    }
}
