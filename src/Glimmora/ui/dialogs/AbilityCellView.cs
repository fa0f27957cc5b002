using Abilities;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// An offer cell of the event dialogs: the ability's icon, its name and what it does. A missing ability changes
/// nothing, so a cell never shows half an offer.
/// </summary>
public class AbilityCellView : View
{
    public Image? image;
    public Label? text;
    public Label? descriptionText;

    public void SetData(BaseAbility? ability)
    {
        if (ability is null)
            return;
        if (image is not null)
            image.Sprite = ability.Sprite;
        if (text is not null)
            text.Text = ability.Name;
        if (descriptionText is not null)
            descriptionText.Text = ability.Description;
    }
}
