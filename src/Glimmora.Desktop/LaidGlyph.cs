namespace Glimmora.Desktop;

/// <summary>
/// One placed character or inline sprite of a label, in the label's own units from its rectangle's top-left
/// corner (y down). <see cref="Codepoint"/> is -1 for a sprite, whose name is its run's text.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, int Run, float X, float Y, float Size, float Advance);
