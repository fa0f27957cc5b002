using Nubrick.Windows;
using UI.Dialogs;

namespace AI.NPC;

/// <summary>The merchant event character: touching it opens its dialog.</summary>
public sealed class MerchantEventNpc : DialogEventNpc<MerchantDialogWindow>
{
    protected override MerchantDialogWindow? ShowDialog(WindowsManager windows) => windows.ShowMerchantDialog();
}
