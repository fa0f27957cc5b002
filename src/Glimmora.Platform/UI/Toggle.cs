using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>An on/off control: a tap flips it and raises <see cref="ValueChanged"/>; a silent set does not.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while the toggle is on (a check mark), if set.</summary>
    public Graphic? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> (to show a stored value).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(Transform))
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (Checkmark is not null)
            Checkmark.Enabled = value;
        if (isOn == value)
            return;
        isOn = value;
        if (notify)
            ValueChanged?.Invoke(value);
    }
}
