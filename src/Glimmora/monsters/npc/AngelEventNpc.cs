using Nubrick.Windows;
using UI.Dialogs;

namespace AI.NPC;

/// <summary>The angel event character: touching it opens its dialog.</summary>
public sealed class AngelEventNpc : DialogEventNpc<AngelDialogWindow>
{
    protected override AngelDialogWindow? ShowDialog(WindowsManager windows) => windows.ShowAngelDialog();
}
