using Glimmora.Content.Sound;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Logging;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Plays clips through the sound device, each made once from its sound recipe. Every voice is its own alias of
/// the clip's sound, so one-shots of one clip overlap; looping voices start again when they end.
/// Call <see cref="Update"/> once a frame.
/// </summary>
/// <param name="verbose">Lets the sound device's own diagnostics through to the terminal.</param>
public sealed class RaylibAudioBackend(bool verbose) : IAudioBackend
{
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly List<(int Id, Sound Alias, bool Loop)> voices = [];
    private int lastVoice;
    private bool open;

    public bool Open()
    {
        // Raylib and the sound system below it report a missing device at length; the engine's one line says it instead.
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.None);
        using (QuietStandardError.Hold(verbose))
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        open = Raylib.IsAudioDeviceReady();
        return open;
    }

    public void Close()
    {
        if (!open)
            return;
        foreach (var voice in voices)
            Raylib.UnloadSoundAlias(voice.Alias);
        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } loaded)
                Raylib.UnloadSound(loaded);
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }

    public int Play(in AudioPlayback playback)
    {
        var id = ++lastVoice;
        if (!open || SoundFor(playback.Clip.Name) is not { } sound)
            return id;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, playback.Volume);
        Raylib.SetSoundPitch(alias, MathF.Max(playback.Pitch, 0.01f));
        Raylib.PlaySound(alias);
        voices.Add((id, alias, playback.Loop));
        return id;
    }

    public void Stop(int voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice)
                continue;
            Raylib.StopSound(voices[i].Alias);
            Raylib.UnloadSoundAlias(voices[i].Alias);
            voices.RemoveAt(i);
            return;
        }
    }

    public bool IsPlaying(int voice)
    {
        foreach (var v in voices)
        {
            if (v.Id == voice)
                return v.Loop || Raylib.IsSoundPlaying(v.Alias);
        }
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
        foreach (var v in voices)
        {
            if (v.Id == voice)
                Raylib.SetSoundVolume(v.Alias, volume);
        }
    }

    /// <summary>Restarts looping voices that reached their end and lets finished one-shots go.</summary>
    public void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var (_, alias, loop) = voices[i];
            if (Raylib.IsSoundPlaying(alias))
                continue;
            if (loop)
            {
                Raylib.PlaySound(alias);
                continue;
            }
            Raylib.UnloadSoundAlias(alias);
            voices.RemoveAt(i);
        }
    }

    private Sound? SoundFor(string clip)
    {
        if (sounds.TryGetValue(clip, out var known))
            return known;
        var recipe = GameAudioTracks.FindRecipe(clip);
        if (recipe is null)
            Log.Warning($"No sound recipe for clip '{clip}'; it plays silently.");
        var sound = recipe is null ? (Sound?)null : Load(SoundRenderer.Render(recipe));
        sounds.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound Load(float[] samples)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundRenderer.DefaultSampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
