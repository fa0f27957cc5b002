namespace Glimmora.Platform.Audio;

/// <summary>
/// The sound output: the desktop's audio device, or a headless twin. Voices are numbered by the backend
/// (ids above 0); volumes arrive final, with the mixer's gains already applied.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Opens the output; false (or an exception) when it cannot, and the engine plays silently instead.</summary>
    bool Open();

    void Close();

    /// <summary>Starts a voice from the beginning of its clip and returns its id.</summary>
    int Play(in AudioPlayback playback);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);
}
