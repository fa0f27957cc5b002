/*
 * Walks the canvases' object trees once per Draw and turns each active image, label and particle
 * system into a call on one of three drawers. DrawTree recurses, DrawComponent picks the drawer by
 * type, and DrawImage and DrawLabel first convert from y-up canvas or screen space to y-down
 * window pixels. Paint order is simply call order: canvas, then an object's components, then its
 * children. The label and particle drawers have their frames ended only after the last tree.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Raylib_cs;
using Image = Glimmora.Platform.UI.Image;
using Transform = Glimmora.Platform.Objects.Transform;

namespace Glimmora.Desktop;

/// <summary>
/// Draws every canvas in draw order over the world, each tree depth first so children cover their parents: images,
/// labels and the particles of interface effects.
/// </summary>
public sealed class UiRenderer(SpriteTextures sprites, UiFont font)
{
    private readonly UiImageDrawer images = new(sprites);
    private readonly UiLabelDrawer labels = new(sprites, font);
    private readonly UiParticleDrawer particles = new(sprites);

    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        var canvases = Canvas.AllInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
            DrawTree(canvases[i].Transform);
        labels.EndFrame();
        particles.EndFrame();
    }

    private void DrawTree(Transform node)
    {
        var sceneObject = node.Object;
        // An inactive object ends the walk here, so its whole subtree is skipped; a disabled
        // component hides only itself.
        if (!sceneObject.ActiveInHierarchy)
            return;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            DrawComponent(components[i]);
        for (var i = 0; i < node.ChildCount; i++)
            DrawTree(node.GetChild(i));
    }

    private void DrawComponent(Component component)
    {
        switch (component)
        {
            case Image image when image.IsActiveAndEnabled:
                DrawImage(image);
                break;
            case Label label when label.IsActiveAndEnabled:
                DrawLabel(label);
                break;
            case ParticleSystem system when system.IsActiveAndEnabled:
                particles.Draw(system);
                break;
        }
    }

    private void DrawImage(Image image)
    {
        var alpha = image.DrawAlpha;
        if (alpha <= 0f)
            return;
        // DrawAlpha replaces the colour's own alpha instead of multiplying it.
        var color = ColorBytes.From(image.Color with { A = alpha });
        if (TryRotation(image.RectTransform, out var centre, out var size, out var degrees))
        {
            images.DrawRotated(image, centre, size, degrees, color);
            return;
        }
        var rect = image.RectTransform.ScreenRect;
        // The rectangle's top edge is its largest y, so with a 720-pixel window and a top at 700
        // it is drawn from y = 20.
        var dest = new Rectangle(rect.X, Raylib.GetScreenHeight() - rect.Max.Y, rect.Width, rect.Height);
        images.Draw(image, dest, color);
    }

    // A rectangle turned within the canvas (a spinning wheel and what it carries) is drawn turned, at its own size,
    // about its centre in window pixels (y down): its bottom edge gives the angle.
    private static bool TryRotation(RectTransform rect, out Vector2 centre, out Vector2 size, out float degrees)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var bottom = corners[3] - corners[0];
        (centre, size, degrees) = (Vector2.Zero, Vector2.Zero, 0f);
        // The bottom edge's rise is compared with 1% of its run, at least 0.01: a run of 200 units
        // counts as level up to a rise of 2.
        if (MathF.Abs(bottom.Y) <= 0.01f * MathF.Max(1f, MathF.Abs(bottom.X)))
            return false;
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        var middle = (corners[0] + corners[2]) / 2f * scale;
        centre = new Vector2(middle.X, Raylib.GetScreenHeight() - middle.Y);
        // Edge lengths don't change with turning: a bottom edge of (30, 40) is 50 units wide
        // before scaling.
        size = new Vector2(bottom.Length(), (corners[1] - corners[0]).Length()) * scale;
        // Negated because y flips: a bottom edge along (1, 1) gives -45.
        degrees = -MathF.Atan2(bottom.Y, bottom.X) * 180f / MathF.PI;
        return true;
    }

    private void DrawLabel(Label label)
    {
        var alpha = label.DrawAlpha;
        if (alpha <= 0f || label.Text.Length == 0)
            return;
        var rect = label.RectTransform.ScreenRect;
        var local = label.RectTransform.Rect;
        // Pixels per local unit: 100 units shown 150 pixels wide give 1.5. A zero-width label
        // can't be divided by, so it takes the canvas's factor, or 1 without a canvas.
        var scale = local.Width > 0f ? rect.Width / local.Width : label.RectTransform.Canvas?.ScaleFactor ?? 1f;
        labels.Draw(label, new Vector2(rect.X, Raylib.GetScreenHeight() - rect.Max.Y), scale, alpha);
    }
}
