using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>The result flag of an end-of-run window; its banner pops in once the flag has shown.</summary>
public class FlagViewBase : View
{
    public View? banner;

    protected override void OnInit() => banner?.Init();

    protected override void OnShowStart() => banner?.HI();

    protected override void OnShowEnd() => banner?.S();
}
