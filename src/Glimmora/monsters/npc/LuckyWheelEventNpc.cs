using UI.Dialogs;

namespace AI.NPC;

/// <summary>The lucky wheel event character: touching it opens its dialog.</summary>
public sealed class LuckyWheelEventNpc : DialogEventNpc<LuckyWheelDialogWindow>;
