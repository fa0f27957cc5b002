namespace UI.Common;

/// <summary>A hub anyone can raise without knowing who answers: its listeners hear every invocation in subscription order.</summary>
public class UIUtilityBase<T>
{
    private Action<T>? invokeEvent;

    /// <summary>Whether anything answers an invocation now.</summary>
    public bool HasListeners => invokeEvent is not null;

    public void AddListener(Action<T> callback) => invokeEvent += callback;

    public void RemoveListener(Action<T> callback) => invokeEvent -= callback;

    /// <summary>Calls every listener with <paramref name="data"/>; with none nothing happens.</summary>
    public virtual void Invoke(T data) => invokeEvent?.Invoke(data);
}
