using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// Something the desktop draws for its scene object. Only renderers that are enabled on an active object are
/// listed in the engine's <see cref="RenderRegistry"/>, so the backend walks exactly what shows.
/// Named colour properties (the hit flash's "_RimColor") are kept here and drawn as a tint.
/// </summary>
public abstract class Renderer : Behaviour, IListed
{
    /// <summary>The colour property the hit flash tweens; its alpha is how strongly it tints.</summary>
    public const string RimColorProperty = "_RimColor";

    // The rim colour is the one property read every frame (by the pose and by drawing): it is kept apart, so
    // reading it looks nothing up.
    private (Color Color, bool Set) rim;
    private Dictionary<string, Color>? colorProperties;
    private RenderRegistry? registry;

    // Only the kinds the registry lists are renderers: the backend must know how to draw each one.
    private protected Renderer() { }

    /// <summary>Stored for the backend: higher orders draw over lower ones at the same depth.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Where the renderer sits in its kind's list of the registry, or -1 while it is not listed.</summary>
    int IListed.ListIndex { get; set; } = -1;

    public void SetColor(string property, Color color)
    {
        if (property == RimColorProperty)
            rim = (color, true);
        else
            (colorProperties ??= [])[property] = color;
    }

    /// <summary>The colour property's value; clear (all zero) when it was never set.</summary>
    public Color GetColor(string property) => TryGetColor(property, out var color) ? color : Color.Clear;

    public bool TryGetColor(string property, out Color color)
    {
        if (property == RimColorProperty)
        {
            color = rim.Set ? rim.Color : Color.Clear;
            return rim.Set;
        }
        color = Color.Clear;
        return colorProperties is not null && colorProperties.TryGetValue(property, out color);
    }

    /// <summary>
    /// <paramref name="color"/> as drawn: its red, green and blue pulled towards the rim colour by the rim's alpha;
    /// its own alpha kept.
    /// </summary>
    public Color Tinted(Color color)
    {
        if (!TryGetColor(RimColorProperty, out var rim) || rim.A <= 0f)
            return color;
        return Color.Lerp(color, rim with { A = color.A }, rim.A);
    }

    protected internal override void OnEnable() => Registry.Add(this);

    protected internal override void OnDisable() => Registry.Remove(this);

    private RenderRegistry Registry => registry ??= Engine.Current.Service<RenderRegistry>();
}
