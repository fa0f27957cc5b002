using System.Numerics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Raylib_cs;
using Color = Glimmora.Platform.Rendering.Color;
using Transform = Glimmora.Platform.Objects.Transform;

namespace Glimmora.Desktop;

/// <summary>
/// Draws the particle systems that live in an interface tree (a reveal's flash, a chosen card's sparkle) flat
/// over the screen. Their look is read in canvas units: the emitter sits at its place in the nearest rectangle
/// above it, and each particle at its offset from the emitter.
/// </summary>
public sealed class UiParticleDrawer(SpriteTextures sprites)
{
    private readonly FrameCache<ParticleSystem, ParticleView> particles = new(() => new ParticleView());

    /// <summary>
    /// The rectangle a system is placed in and the system's point in that rectangle's own space; false for a
    /// system of the world, which has no rectangle above it.
    /// </summary>
    public static bool TryAnchor(ParticleSystem system, out RectTransform anchor, out Vector2 local)
    {
        local = Vector2.Zero;
        for (Transform? node = system.Transform; node is not null; node = node.Parent)
        {
            if (node.Object.GetComponent<RectTransform>() is { } rect)
            {
                anchor = rect;
                return true;
            }
            local += new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }
        anchor = null!;
        return false;
    }

    public void Draw(ParticleSystem system)
    {
        if (!TryAnchor(system, out var anchor, out var local))
            return;
        var view = particles.Get(system, out var missed);
        view.Advance(system, restarts: missed);
        if (view.Count == 0)
            return;
        var scale = anchor.Canvas?.ScaleFactor ?? 1f;
        var emitter = anchor.LocalToCanvas(local);
        var look = system.Look;
        var texture = sprites.Get(look.Sprite ?? "circle");
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var size = look.StartSize * ParticleView.Scale(system) * scale;
        var height = Raylib.GetScreenHeight();
        var centre = system.Transform.Position;
        for (var i = 0; i < view.Count; i++)
        {
            var offset = view.Origin + view.Position(i) - centre;
            var at = (emitter + new Vector2(offset.X, offset.Y)) * scale;
            var life = view.Life(i, system.StartLifetime);
            var color = ColorBytes.From(Color.Lerp(look.StartColor, look.StartColor * look.EndColor, life));
            var dest = new Rectangle(at.X - size / 2f, height - at.Y - size / 2f, size, size);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame() => particles.EndFrame();
}
