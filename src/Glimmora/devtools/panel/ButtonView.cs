using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace _Debug;

/// <summary>A button of the developer panel with its label.</summary>
public sealed class ButtonView : View
{
    public Button? button;
    public Label? textMesh;

    public Button? Button => button;

    public Label? TextMesh => textMesh;

    /// <summary>Writes the label.</summary>
    public void SetText(string text)
    {
        if (textMesh is not null)
            textMesh.Text = text;
    }
}
