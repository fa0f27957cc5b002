using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle.Pause;

/// <summary>One ability icon of the pause menu.</summary>
public sealed class ImageView : View
{
    public Image? image;

    public void SetData(string? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }
}
