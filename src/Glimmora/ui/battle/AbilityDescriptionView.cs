using Abilities;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using UI.Common;

namespace UI.Battle;

/// <summary>The banner of the in-run display that names a newly gained ability and says what it does.</summary>
public sealed class AbilityDescriptionView : View
{
    public Label? name;
    public Label? description;

    public void ShowAbility(BaseAbility ability, bool immediately)
    {
        if (name is not null)
            name.Text = ability.Name;
        if (description is not null)
            description.Text = ability.Description;
        Show(immediately);
    }

    protected override void OnInit() => DynamicUI.Battle.AbilityDescriptionView = this;

    protected override void OnDestroy()
    {
        if (Glimmora.Platform.Loop.Engine.IsRunning && DynamicUI.Battle.AbilityDescriptionView == this)
            DynamicUI.Battle.AbilityDescriptionView = null;
    }
}
