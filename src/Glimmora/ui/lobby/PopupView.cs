using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>
/// A lobby pop-up in two stages: the backdrop shows first with its panel hidden, then the panel pops in with
/// its own animation once the backdrop is up.
/// </summary>
public class PopupView : View
{
    public View? popup;

    /// <summary>Hides the panel and the backdrop together, animated.</summary>
    public void Close()
    {
        popup?.H();
        H();
    }

    protected override void OnInit() => popup?.Init();

    protected override void OnShowStart() => popup?.HI();

    protected override void OnShowEnd() => popup?.S();
}
