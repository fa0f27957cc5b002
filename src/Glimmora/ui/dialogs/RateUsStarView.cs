using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>One decorative star of the rate prompt; a tap on it changes nothing.</summary>
public sealed class RateUsStarView : View
{
    public View? star;

    protected override void OnInit() => star?.Init();
}
