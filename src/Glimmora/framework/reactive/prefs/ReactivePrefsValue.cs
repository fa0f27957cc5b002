using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>
/// An observable value kept in the preference store under <see cref="ValueName"/>: every read goes to the
/// store, every assignment writes it and raises the change event with the old and new value (also when equal).
/// A key absent at construction is written with the default at once.
/// A stored entry that cannot serve as this value never breaks a read: one of another kind that converts
/// without loss is read as that value and stored again in this kind's form; one that does not convert, does not
/// parse, or lies outside the value's range is logged once with its key, read as the default and replaced by it.
/// </summary>
public abstract class ReactivePrefsValue<T>
{
    private static readonly Action<T, T> Nothing = static (_, _) => { };
    private static readonly Action<T, T> NothingAfterReset = static (_, _) => { };

    private readonly Predicate<T>? accepts;

    /// <param name="accepts">The values the game can use; a stored value outside it reads as the default.</param>
    protected ReactivePrefsValue(T defaultValue, string valueName, Predicate<T>? accepts = null)
    {
        OnChangedEvent = Nothing;
        DefaultValue = defaultValue;
        ValueName = valueName;
        this.accepts = accepts;
        if (!Store.HasKey(valueName))
            Write(defaultValue);
    }

    public event Action<T, T> OnChangedEvent;

    public T DefaultValue { get; }

    public string ValueName { get; }

    /// <summary>The stored value just before the last assignment through this object; the default of <typeparamref name="T"/> before any.</summary>
    public T OldValue { get; private set; } = default!;

    public T Value
    {
        get => Read();
        set
        {
            OldValue = Read();
            Write(value);
            OnChangedEvent(OldValue, value);
        }
    }

    protected static PreferenceStore Store => PersistentData.Preferences;

    /// <summary>Subscribes <paramref name="callback"/>; with <paramref name="executeImmediately"/> it is called once at once with (old, current).</summary>
    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
            callback(OldValue, Value);
    }

    /// <summary>Subscribes <paramref name="callback"/> until <paramref name="owner"/> is destroyed; when asked, calls it once at once.</summary>
    public void AddListener(Component owner, Action<T, T> callback, bool executeImmediately)
    {
        ArgumentNullException.ThrowIfNull(owner);
        AddListener(callback, executeImmediately);
        owner.Destroyed += () => RemoveListener(callback);
    }

    public void RemoveListener(Action<T, T> callback) => OnChangedEvent -= callback;

    /// <summary>Drops every subscriber at once.</summary>
    public void RemoveAllListeners() => OnChangedEvent = NothingAfterReset;

    protected abstract T Read();

    protected abstract void Write(T value);

    /// <summary>The stored entry of <paramref name="kind"/> (not this value's own form) as a value, when it converts without loss.</summary>
    protected abstract bool TryConvert(PreferenceKind kind, out T value);

    /// <summary>A value read in this kind's own form, checked against the value's range.</summary>
    protected T Checked(T value)
    {
        if (accepts is null || accepts(value))
            return value;
        return Replace($"holds {value}, which is outside its range");
    }

    /// <summary>
    /// The value of an entry that is not in this kind's own form: the default when the key is absent, a lossless
    /// conversion (stored again in this kind's form), else the default in its place.
    /// </summary>
    protected T Recover()
    {
        if (!Store.TryGetKind(ValueName, out var kind))
            return DefaultValue;
        var stored = StoredEntry.Describe(Store, ValueName, kind);
        if (!TryConvert(kind, out var converted))
            return Replace($"holds {stored}, which is not a {typeof(T).Name}");
        if (accepts is not null && !accepts(converted))
            return Replace($"holds {stored}, which is outside its range");
        Write(converted);
        Log.Info($"Stored value \"{ValueName}\" held {stored}; read as {converted} and stored again in its own form.");
        return converted;
    }

    /// <summary>Logs why the stored entry cannot be used, stores the default in its place and returns it.</summary>
    protected T Replace(string problem)
    {
        Log.Warning($"Stored value \"{ValueName}\" {problem}; reading its default {DefaultValue} and storing that.");
        Write(DefaultValue);
        return DefaultValue;
    }
}
