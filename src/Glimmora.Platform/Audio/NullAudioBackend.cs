using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Audio;

/// <summary>
/// Plays nothing, but keeps each voice "playing" on the unscaled clock until its clip's length (at its pitch)
/// has passed, or until stopped when it loops, so headless code sees sounds start and end as on the desktop.
/// </summary>
public class NullAudioBackend : IAudioBackend
{
    // A voice ending this close to now has ended: frame times are floats.
    private const float EndTolerance = 1e-4f;

    private readonly List<(int Voice, float EndsAt)> voices = [];
    private int lastVoice;

    public bool Open() => true;

    public void Close() => voices.Clear();

    public virtual int Play(in AudioPlayback playback)
    {
        voices.RemoveAll(static v => HasEnded(v.EndsAt));
        voices.Add((++lastVoice, EndTime(playback)));
        return lastVoice;
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index >= 0)
            voices.RemoveAt(index);
    }

    public bool IsPlaying(int voice)
    {
        var index = IndexOf(voice);
        return index >= 0 && !HasEnded(voices[index].EndsAt);
    }

    public void SetVolume(int voice, float volume) { }

    private static float EndTime(in AudioPlayback playback)
    {
        var pitch = MathF.Abs(playback.Pitch);
        return playback.Loop || pitch == 0f ? float.PositiveInfinity : Time.UnscaledTimeSinceStart + playback.Clip.Length / pitch;
    }

    private static bool HasEnded(float endsAt) => Time.UnscaledTimeSinceStart >= endsAt - EndTolerance;

    private int IndexOf(int voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Voice == voice)
                return i;
        }
        return -1;
    }
}
