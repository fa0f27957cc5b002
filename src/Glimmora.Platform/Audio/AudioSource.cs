using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Audio;

/// <summary>
/// Plays clips through the engine's audio output: its own clip from the start, and overlapping one-shots. What is
/// heard is <see cref="Volume"/> times the gain of the output group and of every group above it. Sounds run on
/// real time, not game time; disabling the source stops them. Loop and pitch apply from the next play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const float MaxPitch = 3f;

    private readonly List<(int Voice, float Scale)> oneShots = [];
    private AudioSystem? system;
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;
    private AudioMixerGroup? outputGroup;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Linear volume in [0, 1]; a change reaches the sounds already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Playback speed in [-3, 3]: 2 plays an octave up in half the time; 0 holds the sound.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -MaxPitch, MaxPitch);
    }

    /// <summary>The mixer group this source plays into; none plays straight into the master group.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => outputGroup;
        set
        {
            outputGroup = value;
            RefreshVolume();
        }
    }

    /// <summary>The volume heard: <see cref="Volume"/> through the output group and the groups above it.</summary>
    public float EffectiveVolume => volume * Group.EffectiveGain;

    /// <summary>True while the clip or any one-shot still sounds.</summary>
    public bool IsPlaying => IsVoicePlaying(voice) || AnyOneShotPlaying();

    private AudioMixerGroup Group => outputGroup ?? AudioMixer.Main.Master;

    private AudioSystem Audio => system ??= Engine.Current.Service<AudioSystem>();

    private IAudioBackend Backend => Audio.Backend;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off an earlier play of it; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay())
            return;
        if (Clip is null)
        {
            Log.Warning($"Audio source \"{Name}\" has no clip to play.");
            return;
        }
        StopVoice();
        voice = Backend.Play(new AudioPlayback(Clip, EffectiveVolume, pitch, Loop, Group.Name));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay())
            return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        ForgetEndedOneShots();
        var id = Backend.Play(new AudioPlayback(clip, EffectiveVolume * scale, pitch, false, Group.Name));
        oneShots.Add((id, scale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var shot in oneShots)
            Backend.Stop(shot.Voice);
        oneShots.Clear();
    }

    protected internal override void OnEnable() => Audio.Register(this);

    protected internal override void OnDisable()
    {
        Stop();
        system?.Unregister(this);
    }

    /// <summary>Gives the playing voices the volume now heard, after a change of volume or of the mixer.</summary>
    internal void RefreshVolume()
    {
        if (voice != 0)
            Backend.SetVolume(voice, EffectiveVolume);
        foreach (var shot in oneShots)
            Backend.SetVolume(shot.Voice, EffectiveVolume * shot.Scale);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"Audio source \"{(IsAlive ? Name : "destroyed")}\" is not active and cannot play.");
        return false;
    }

    private void StopVoice()
    {
        if (voice != 0)
            Backend.Stop(voice);
        voice = 0;
    }

    private void ForgetEndedOneShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Backend.IsPlaying(oneShots[i].Voice))
                oneShots.RemoveAt(i);
        }
    }

    private bool IsVoicePlaying(int id) => id != 0 && Backend.IsPlaying(id);

    private bool AnyOneShotPlaying()
    {
        foreach (var shot in oneShots)
        {
            if (Backend.IsPlaying(shot.Voice))
                return true;
        }
        return false;
    }
}
