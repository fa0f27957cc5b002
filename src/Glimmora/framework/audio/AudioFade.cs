using Glimmora.Platform.Audio;
using Glimmora.Platform.Tweening;

namespace Audio;

/// <summary>
/// The music fades of the audio manager, linear on game time. A source has one fade at a time: a new fade kills
/// the one still running, so switching back to a track that is fading out never has it stopped by the old fade.
/// </summary>
internal static class AudioFade
{
    public static void Start(AudioSource source, float volume, float duration, bool stopAtEnd)
    {
        Tween.KillAll(source);
        var fade = Tween.To(() => source.Volume, value => source.Volume = value, volume, duration)
            .SetEase(Ease.Linear)
            .SetTarget(source);
        if (stopAtEnd)
            fade.OnComplete(source.Stop);
    }
}
