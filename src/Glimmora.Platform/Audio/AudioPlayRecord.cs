namespace Glimmora.Platform.Audio;

/// <summary>One play as heard headless: the clip, when (unscaled seconds and frame), final volume, pitch, loop and group.</summary>
public readonly record struct AudioPlayRecord(string Clip, float Time, int Frame, float Volume, float Pitch, bool Loop, string Group);
