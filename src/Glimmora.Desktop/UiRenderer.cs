using System.Numerics;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>Draws the interface in screen space over the world.</summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiFont font;
    private readonly Utf8Label[] labels;

    public UiRenderer(string title)
    {
        font = UiFont.Load();
        labels =
        [
            new Utf8Label(title, new Vector2(16f, 16f), 26f, Color.RayWhite),
            new Utf8Label("Placeholder world", new Vector2(16f, 48f), 20f, new Color(200, 210, 220, 255)),
        ];
    }

    public void Draw()
    {
        foreach (var label in labels)
            label.Draw(font.Font);
    }

    public void Dispose() => font.Dispose();
}
