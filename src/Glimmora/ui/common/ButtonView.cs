using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>A view that is a button with its caption: the end-of-run home button, for one.</summary>
public sealed class ButtonView : View
{
    public Button? button;
    public Label? textMesh;

    public Button? Button => button;

    public Label? TextMesh => textMesh;
}
