namespace Glimmora.Content.Sound;

/// <summary>
/// One voice of a sound: a waveform gliding from one frequency to another over its duration, with a linear
/// attack and release. Noise takes its frequency as the rate at which it picks new values (lower is darker).
/// Times in seconds from the start of the sound, volume in [0, 1].
/// </summary>
public readonly record struct ToneLayer(
    Waveform Wave,
    float StartFrequency,
    float EndFrequency,
    float Start,
    float Duration,
    float Volume,
    float Attack = 0.005f,
    float Release = 0.05f)
{
    public float End => Start + Duration;
}
