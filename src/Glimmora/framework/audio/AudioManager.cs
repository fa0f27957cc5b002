using System.Diagnostics.CodeAnalysis;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Nubrick.Helpers.Singleton;

namespace Audio;

/// <summary>
/// Plays the game's music and sound effects by id. Every configured track gets its own source at start-up;
/// music switches with a cross-fade on game time, and effects play one-shot with a random pitch, at most once
/// per track's minimum interval of game time.
/// </summary>
public sealed class AudioManager : SingleScript<AudioManager>
{
    public Dictionary<AudioBackgroundClipType, AudioSourceData> backgroundTracks = [];
    public Dictionary<AudioClipType, AudioSourceData> fxTracks = [];
    public float fadeDuration;
    public AudioMixer MainMixer = AudioMixer.Main;

    private AudioBackgroundClipType currentBackgroundClipType = AudioBackgroundClipType.None;

    public AudioBackgroundClipType CurrentBackgroundClipType => currentBackgroundClipType;

    public void Init()
    {
        InitBackgroundTracks();
        InitFXTracks();
    }

    /// <summary>Selects the music: the current track fades out and stops, the new one fades in from its start.</summary>
    public void Play(AudioBackgroundClipType type)
    {
        if (type == currentBackgroundClipType)
            return;
        FadeOut(currentBackgroundClipType);
        FadeIn(type);
        currentBackgroundClipType = type;
    }

    /// <summary>Plays an effect once over whatever its source is playing, unless it played less than its interval ago.</summary>
    public void PlayOneShot(AudioClipType type)
    {
        if (!TryGetFx(type, out var track, out var source))
            return;
        var now = Time.TimeSinceStart;
        if (now - track.lastPlayTimeMark < track.minPlayTimeStep)
            return;
        track.lastPlayTimeMark = now;
        source.Pitch = RandomPitch(track);
        source.PlayOneShot(track.clip!);
    }

    /// <summary>Restarts an effect's own source, with no interval check.</summary>
    public void Play(AudioClipType type)
    {
        if (!TryGetFx(type, out var track, out var source))
            return;
        source.Pitch = RandomPitch(track);
        source.Play();
    }

    public void Stop(AudioClipType type)
    {
        if (TryGetFx(type, out _, out var source))
            source.Stop();
    }

    /// <summary>Puts every effect track's minimum interval back to the default.</summary>
    public void InitFxTracks()
    {
        foreach (var track in fxTracks.Values)
        {
            if (track is not null)
                track.minPlayTimeStep = AudioSourceData.DefaultMinPlayTimeStep;
        }
    }

    public void FadeIn(AudioBackgroundClipType type)
    {
        if (type == AudioBackgroundClipType.None)
            return;
        if (!TryGetMusic(type, out var track, out var source))
        {
            Log.Warning($"Music {type} not found!");
            return;
        }
        source.Pitch = RandomPitch(track);
        AudioFade.Start(source, track.volume, fadeDuration, stopAtEnd: false);
        source.Play();
    }

    public void FadeOut(AudioBackgroundClipType type)
    {
        if (type != AudioBackgroundClipType.None && TryGetMusic(type, out _, out var source))
            AudioFade.Start(source, 0f, fadeDuration, stopAtEnd: true);
    }

    private void InitBackgroundTracks() => CreateSources("background_clips", backgroundTracks, musicStartsSilent: true);

    private void InitFXTracks() => CreateSources("fx_clips", fxTracks, musicStartsSilent: false);

    private void CreateSources<TKey>(string groupName, Dictionary<TKey, AudioSourceData> tracks, bool musicStartsSilent)
        where TKey : struct, Enum
    {
        var group = new SceneObject(groupName, Transform);
        foreach (var (type, track) in tracks)
        {
            if (track?.clip is null)
                continue;
            var source = new SceneObject(type.ToString(), group.Transform).AddComponent<AudioSource>();
            source.Clip = track.clip;
            source.Loop = track.loop;
            source.OutputGroup = track.mixerGroup;
            source.Volume = musicStartsSilent ? 0f : track.volume;
            track.source = source;
        }
    }

    private bool TryGetFx(AudioClipType type, [NotNullWhen(true)] out AudioSourceData? track, [NotNullWhen(true)] out AudioSource? source)
    {
        track = null;
        source = null;
        if (type == AudioClipType.None)
            return false;
        if (fxTracks.TryGetValue(type, out track) && HasSource(track, out source))
            return true;
        Log.Warning($"Audio {type} not found!");
        return false;
    }

    private bool TryGetMusic(AudioBackgroundClipType type, [NotNullWhen(true)] out AudioSourceData? track, [NotNullWhen(true)] out AudioSource? source)
    {
        source = null;
        return backgroundTracks.TryGetValue(type, out track) && HasSource(track, out source);
    }

    private static bool HasSource([NotNullWhen(true)] AudioSourceData? track, [NotNullWhen(true)] out AudioSource? source)
    {
        source = track?.clip is not null ? track.source : null;
        return source is { IsAlive: true };
    }

    private static float RandomPitch(AudioSourceData track) => GlobalRandom.Range(track.pitchMinMax.X, track.pitchMinMax.Y);
}
