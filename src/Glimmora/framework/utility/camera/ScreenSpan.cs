namespace Utility;

/// <summary>A stretch of the screen's height, in pixels from the bottom.</summary>
public readonly record struct ScreenSpan(float Bottom, float Top);
