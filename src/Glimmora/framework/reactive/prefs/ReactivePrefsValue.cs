using Glimmora.Platform.Objects;
using Glimmora.Platform.Storage;

namespace Dependencies.Nubrick.Reactive.ReactivePrefs;

/// <summary>
/// An observable value kept in the preference store under <see cref="ValueName"/>: every read goes to the
/// store, every assignment writes it and raises the change event with the old and new value (also when equal).
/// A key absent at construction is written with the default at once.
/// </summary>
public abstract class ReactivePrefsValue<T>
{
    private static readonly Action<T, T> Nothing = static (_, _) => { };
    private static readonly Action<T, T> NothingAfterReset = static (_, _) => { };

    protected ReactivePrefsValue(T defaultValue, string valueName)
    {
        OnChangedEvent = Nothing;
        DefaultValue = defaultValue;
        ValueName = valueName;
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
}
