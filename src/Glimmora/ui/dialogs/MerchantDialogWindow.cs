namespace UI.Dialogs;

/// <summary>The merchant's dialog.</summary>
public sealed class MerchantDialogWindow : EventDialogWindow;
