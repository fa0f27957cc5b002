using Nubrick.Windows;

namespace Glimmora.Content.Samples;

/// <summary>The sample's dialog, scaled in over the panel; it holds a popup that swoops in.</summary>
public sealed class SampleDialogWindow : WindowView
{
    public View? popup;

    protected override void OnInit() => popup?.Init();

    protected override void OnHideStart() => popup?.Hide(false);
}
