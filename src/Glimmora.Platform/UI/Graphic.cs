using Glimmora.Platform.Rendering;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Something the backend draws in a rectangle: colour with alpha (red, green, blue, alpha in 0..1) and
/// whether the pointer can hit it. Adds the object's <see cref="UI.RectTransform"/> when it has none.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this graphic's rectangle is caught by it (and its handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>
    /// The alpha the backend draws with: the colour's alpha times the enclosing canvas groups' alphas, faded further
    /// on a switched-off button.
    /// </summary>
    public float DrawAlpha => Color.A * CanvasGroup.EffectiveAlpha(Transform) * Button.FadeAt(Transform);

    protected internal override void Awake() =>
        RectTransform = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
}
