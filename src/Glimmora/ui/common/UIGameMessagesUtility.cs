namespace UI.Common;

/// <summary>The toast hub: anyone can ask for a message; the overlay's message view answers, and with no view nothing shows.</summary>
public sealed class UIGameMessagesUtility
{
    private event Action<UIGameMessagesUtilityData> InvokeEvent = static _ => { };

    public void AddListener(Action<UIGameMessagesUtilityData> callback) => InvokeEvent += callback;

    public void RemoveListener(Action<UIGameMessagesUtilityData> callback) => InvokeEvent -= callback;

    public void Invoke(UIGameMessagesUtilityData data) => InvokeEvent(data);
}
