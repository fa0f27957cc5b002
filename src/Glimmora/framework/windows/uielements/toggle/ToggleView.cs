using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.UI;

namespace Nubrick.Windows.UIElements.Toggle;

/// <summary>An on/off view: its image shows the state, and a tap flips it.</summary>
public class ToggleView : View, IPointerClickHandler
{
    private static readonly Action<bool> Nothing = static _ => { };

    public Image? image;
    public string? activeStateSprite;
    public string? inactiveStateSprite;

    public bool Value { get; set; }

    public Action<bool> OnValueChanged { get; set; } = Nothing;

    public void SetValue(bool value)
    {
        SetValueWithoutNotify(value);
        OnValueChanged(value);
    }

    public void SetValueWithoutNotify(bool value)
    {
        if (image is not null)
            image.Sprite = value ? activeStateSprite : inactiveStateSprite;
        Value = value;
    }

    public void Flip() => SetValue(!Value);

    public void FlipWithoutNotify() => SetValueWithoutNotify(!Value);

    /// <summary>
    /// Binds the toggle to a stored bool both ways: it shows the stored state at once and follows it silently,
    /// and a change of the toggle writes the store.
    /// </summary>
    public void InitReactiveProperty(ReactivePrefsBool reactive)
    {
        reactive.AddListener(this, (_, value) => SetValueWithoutNotify(value), executeImmediately: true);
        OnValueChanged += value => reactive.Value = value;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Flip();
}
