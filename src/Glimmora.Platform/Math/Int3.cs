namespace Glimmora.Platform.Math;

/// <summary>An integer 3-D vector: grid cells and rounded positions.</summary>
public readonly record struct Int3(int X, int Y, int Z);
