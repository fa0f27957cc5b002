using Nubrick.Windows;
using UI.Dialogs;

namespace AI.NPC;

/// <summary>The lucky wheel event character: touching it opens its dialog.</summary>
public sealed class LuckyWheelEventNpc : DialogEventNpc<LuckyWheelDialogWindow>
{
    protected override LuckyWheelDialogWindow? ShowDialog(WindowsManager windows) => windows.ShowLuckyWheelDialog();
}
