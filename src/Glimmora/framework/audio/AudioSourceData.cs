using System.Numerics;
using Glimmora.Platform.Audio;

namespace Audio;

/// <summary>One track of the audio manager: its clip and how it plays, and the source made for it at start-up.</summary>
public sealed class AudioSourceData
{
    public const float DefaultMinPlayTimeStep = 0.1f;

    public AudioClip? clip;
    public float volume = 0.75f;

    /// <summary>x the lowest, y the highest random pitch.</summary>
    public Vector2 pitchMinMax = Vector2.One;

    public bool loop;
    public AudioMixerGroup? mixerGroup;

    /// <summary>Shortest interval, in seconds of game time, between two one-shot plays.</summary>
    public float minPlayTimeStep = DefaultMinPlayTimeStep;

    public AudioSource? source;
    // Never played yet: the first play is never held back, even in the first moments after start-up.
    public float lastPlayTimeMark = float.NegativeInfinity;
}
