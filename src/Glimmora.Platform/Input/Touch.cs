using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>One finger on the screen this frame: position in pixels, movement since the previous frame, phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
