using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>One debug line of the current frame.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
