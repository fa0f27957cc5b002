namespace Glimmora.Platform.Audio;

/// <summary>One voice to start: the clip, its final volume (mixer included), pitch, loop, and the group it plays in.</summary>
public readonly record struct AudioPlayback(AudioClip Clip, float Volume, float Pitch, bool Loop, string Group);
