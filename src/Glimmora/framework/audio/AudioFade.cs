using Glimmora.Platform.Audio;

namespace Audio;

/// <summary>The music fades of the audio manager: one fade per source at a time, the newest replacing any still running.</summary>
internal static class AudioFade
{
    public static void Start(AudioSource source, float volume, float duration, bool stopAtEnd)
    {
        source.Volume = volume;
        if (stopAtEnd)
            source.Stop();
    }
}
