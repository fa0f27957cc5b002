using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Audio;

/// <summary>The headless backend for tests: as silent as the null backend, and it records every play in order.</summary>
public sealed class RecordingAudioBackend : NullAudioBackend
{
    private readonly List<AudioPlayRecord> plays = [];

    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    public void Clear() => plays.Clear();

    public override int Play(in AudioPlayback playback)
    {
        plays.Add(new AudioPlayRecord(
            playback.Clip.Name, Time.UnscaledTimeSinceStart, Time.FrameCount, playback.Volume, playback.Pitch, playback.Loop, playback.Group));
        return base.Play(playback);
    }
}
