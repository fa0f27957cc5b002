using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Raylib_cs;
using Image = Glimmora.Platform.UI.Image;
using Transform = Glimmora.Platform.Objects.Transform;

namespace Glimmora.Desktop;

/// <summary>
/// Draws every canvas in draw order over the world, each tree depth first so children cover their parents.
/// </summary>
public sealed class UiRenderer(SpriteTextures sprites, UiFont font)
{
    private readonly UiImageDrawer images = new(sprites);
    private readonly UiLabelDrawer labels = new(sprites, font);
    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        var canvases = Canvas.AllInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
            DrawTree(canvases[i].Transform);
        labels.EndFrame();
    }

    private void DrawTree(Transform node)
    {
        var sceneObject = node.Object;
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
        }
    }

    private void DrawImage(Image image)
    {
        var alpha = image.DrawAlpha;
        if (alpha <= 0f)
            return;
        var rect = image.RectTransform.ScreenRect;
        var dest = new Rectangle(rect.X, Raylib.GetScreenHeight() - rect.Max.Y, rect.Width, rect.Height);
        images.Draw(image, dest, ColorBytes.From(image.Color with { A = alpha }));
    }

    private void DrawLabel(Label label)
    {
        var alpha = label.DrawAlpha;
        if (alpha <= 0f || label.Text.Length == 0)
            return;
        var rect = label.RectTransform.ScreenRect;
        var local = label.RectTransform.Rect;
        var scale = local.Width > 0f ? rect.Width / local.Width : label.RectTransform.Canvas?.ScaleFactor ?? 1f;
        labels.Draw(label, new Vector2(rect.X, Raylib.GetScreenHeight() - rect.Max.Y), scale, alpha);
    }
}
