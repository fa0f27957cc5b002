using Abilities;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>One offer slot of the ability choice: shows the last ability of its reel; the whole slot is its button.</summary>
public sealed class RollAbilityView : View
{
    public Button? button;
    public Label? text;

    public BaseAbility[] abilities = [];

    public Button? Button => button;

    /// <summary>The offered ability, or null when the pool had nothing left for this slot.</summary>
    public BaseAbility? Offer => abilities.Length > 0 ? abilities[^1] : null;

    public void Roll(BaseAbility[] reel)
    {
        abilities = reel;
        if (text is not null)
            text.Text = Offer?.Name ?? string.Empty;
        if (button is not null)
            button.Interactable = Offer is not null;
    }
}
