using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>A view that is one image: a marker shown and hidden with its own animation.</summary>
public sealed class ImageView : View
{
    public Image? image;

    public Image? Image => image;
}
