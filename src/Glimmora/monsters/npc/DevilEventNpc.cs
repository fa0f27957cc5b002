using UI.Dialogs;

namespace AI.NPC;

/// <summary>The devil event character: touching it opens its dialog.</summary>
public sealed class DevilEventNpc : DialogEventNpc<DevilDialogWindow>;
