namespace UI.Common;

/// <summary>A hub anyone can raise without knowing who answers: its listeners hear every invocation in subscription order.</summary>
public class UIUtilityBase<T>
{
    public event Action<T>? InvokeEvent;

    /// <summary>Whether anything answers an invocation now.</summary>
    public bool HasListeners => InvokeEvent is not null;

    public void AddListener(Action<T> callback) => InvokeEvent += callback;

    public void RemoveListener(Action<T> callback) => InvokeEvent -= callback;

    /// <summary>Calls every listener with <paramref name="data"/>; with none nothing happens.</summary>
    public virtual void Invoke(T data) => InvokeEvent?.Invoke(data);
}
