namespace Glimmora.Platform.Rendering;

/// <summary>A named call <paramref name="Time"/> seconds into a state's clip.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
