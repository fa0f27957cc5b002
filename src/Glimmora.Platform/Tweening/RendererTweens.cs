using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tweening;

/// <summary>Tweens of a renderer's named colour properties (the hit flash's "_RimColor"), with the renderer as target.</summary>
public static class RendererTweens
{
    /// <summary>The alpha of a colour property alone; its red, green and blue stay as set (white when never set).</summary>
    public static Tween TweenColorAlpha(this Renderer renderer, string property, float endAlpha, float duration) =>
        Tween.To(() => renderer.GetColor(property).A, a => renderer.SetColor(property, Current(renderer, property) with { A = a }), endAlpha, duration)
            .SetTarget(renderer);

    private static Color Current(Renderer renderer, string property) =>
        renderer.TryGetColor(property, out var color) ? color : Color.White with { A = 0f };
}
