using Glimmora.Platform.Objects;

namespace Nubrick.Reactive;

/// <summary>
/// A value that views and managers watch. Every assignment raises <see cref="OnChangedEvent"/> with the
/// previous and the new value, also when they are equal, so an assignment can force a refresh.
/// </summary>
public class ReactiveValue<T>
{
    // Shared by every instance of the closed type, so raising never meets an empty subscriber list.
    private static readonly Action<T, T> DoNothing = static (_, _) => { };

    private T value = default!;
    private T oldValue = default!;

    public ReactiveValue(T initValue) => Value = initValue;

    /// <summary>Subscribers, called in subscription order with (old value, new value).</summary>
    public event Action<T, T> OnChangedEvent = DoNothing;

    public T Value
    {
        get => value;
        set
        {
            var previous = this.value;
            this.value = value;
            oldValue = previous;
            OnChangedEvent(previous, value);
        }
    }

    /// <summary>The value held before the last assignment; the default of <typeparamref name="T"/> at first.</summary>
    public T OldValue => oldValue;

    /// <summary>Subscribes <paramref name="callback"/>; when asked, calls it alone once at once with (old, current).</summary>
    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
            callback(oldValue, value);
    }

    /// <summary>
    /// Subscribes <paramref name="callback"/> for as long as <paramref name="owner"/> lives: destroying the
    /// owner removes it, so a view never hears values after it is gone. When asked, calls it once at once.
    /// </summary>
    public void AddListener(Component owner, Action<T, T> callback, bool executeImmediately)
    {
        ArgumentNullException.ThrowIfNull(owner);
        AddListener(callback, executeImmediately);
        owner.Destroyed += () => OnChangedEvent -= callback;
    }

    /// <summary>Raises the change event again with the pair already held.</summary>
    public void Pulse() => OnChangedEvent(oldValue, value);

    /// <summary>Sets the value and the old value alike, telling no one.</summary>
    public void SetWithoutPulse(T v)
    {
        value = v;
        oldValue = v;
    }
}
