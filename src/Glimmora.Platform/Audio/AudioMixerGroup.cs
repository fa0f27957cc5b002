namespace Glimmora.Platform.Audio;

/// <summary>
/// A bus of the mixer that sources play into. Its volume is an exposed parameter in decibels, and what it
/// passes on is scaled again by every group above it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, string volumeParameter, AudioMixerGroup? parent)
    {
        Name = name;
        VolumeParameter = volumeParameter;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The exposed parameter that sets this group's volume.</summary>
    public string VolumeParameter { get; }

    public AudioMixerGroup? Parent { get; }

    public float VolumeDecibels { get; internal set; }

    /// <summary>This group's own linear gain.</summary>
    public float Gain => AudioMixer.GainFromDecibels(VolumeDecibels);

    /// <summary>The linear gain of this group times that of every group above it.</summary>
    public float EffectiveGain => Gain * (Parent?.EffectiveGain ?? 1f);

    public override string ToString() => Name;
}
