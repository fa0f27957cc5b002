using Nubrick.Windows;
using UI.Dialogs;

namespace AI.NPC;

/// <summary>The devil event character: touching it opens its dialog.</summary>
public sealed class DevilEventNpc : DialogEventNpc<DevilDialogWindow>
{
    protected override DevilDialogWindow? ShowDialog(WindowsManager windows) => windows.ShowDevilDialog();
}
