using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Audio;

/// <summary>
/// The engine's mixer: it exists before any scene, so the sound settings can be applied while the start-up
/// data loads. "Music" and "VFX" play into "Master"; the exposed parameters "AllSounds", "Music"
/// and "VFX" set the three groups' volumes in decibels, 0 on and -80 off.
/// </summary>
public sealed class AudioMixer
{
    public const float SilenceDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly AudioMixerGroup[] groups;

    private AudioMixer()
    {
        Master = new AudioMixerGroup("Master", "AllSounds", null);
        Music = new AudioMixerGroup("Music", "Music", Master);
        Vfx = new AudioMixerGroup("VFX", "VFX", Master);
        groups = [Master, Music, Vfx];
    }

    private static readonly EngineLocal<AudioMixer> EngineMixer = new(static () => new AudioMixer());

    public static AudioMixer Main => EngineMixer.Value;

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Vfx { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Bumped by every change, so playing voices can follow the mixer without a subscription.</summary>
    internal int Version { get; private set; }

    /// <summary>Linear gain of a level in decibels: 10^(dB/20), and silence at -80 dB or below.</summary>
    public static float GainFromDecibels(float decibels) =>
        decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, MathF.Min(decibels, MaxDecibels) / 20f);

    public AudioMixerGroup? FindGroup(string name) => Array.Find(groups, g => g.Name == name);

    /// <summary>Sets an exposed parameter, clamped to [-80, 20] dB. False, with a warning, for an unknown name or a non-number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        var group = GroupOfParameter(name);
        if (group is null || float.IsNaN(decibels))
        {
            Log.Warning(group is null ? $"The mixer has no parameter \"{name}\"." : $"Mixer parameter \"{name}\" cannot be set to NaN.");
            return false;
        }
        group.VolumeDecibels = Math.Clamp(decibels, SilenceDecibels, MaxDecibels);
        Version++;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        var group = GroupOfParameter(name);
        decibels = group?.VolumeDecibels ?? 0f;
        return group is not null;
    }

    private AudioMixerGroup? GroupOfParameter(string name) => Array.Find(groups, g => g.VolumeParameter == name);
}
