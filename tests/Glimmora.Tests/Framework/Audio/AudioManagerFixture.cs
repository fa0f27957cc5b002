/*
 * Builds the shared starting point for the audio tests: a game host, a backend that records plays
 * instead of sounding them, and an initialised manager with a small set of tracks. The constructor
 * installs the backend, fills the manager's settings and track tables, and calls Init last.
 * Derived tests then drive the manager and read the results through Played, Warnings and Source.
 */
using System.Numerics;
using Audio;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Tests.Framework.Audio;

/// <summary>A booted audio manager on the recording backend: two music tracks, three effects, a second of fade.</summary>
public abstract class AudioManagerFixture : IDisposable
{
    public const float FadeSeconds = 1f;

    protected AudioManagerFixture()
    {
        Host.Engine.Service<AudioSystem>().SetBackend(Backend);
        Manager = new SceneObject("audio").AddComponent<AudioManager>();
        Manager.fadeDuration = FadeSeconds;
        Manager.backgroundTracks[AudioBackgroundClipType.Lobby] = Track("lobby_music", loop: true, AudioMixer.Main.Music);
        Manager.backgroundTracks[AudioBackgroundClipType.Battle] = Track("battle_music", loop: true, AudioMixer.Main.Music);
        Manager.fxTracks[AudioClipType.Click] = Track("click", loop: false, AudioMixer.Main.Vfx);
        Manager.fxTracks[AudioClipType.LevelUp] = Track("level_up", loop: false, AudioMixer.Main.Vfx);
        Manager.fxTracks[AudioClipType.BossGiantSkullDivision] = Track("division", loop: false, AudioMixer.Main.Vfx);
        // Init has to follow the table entries, since the tests expect each registered track to
        // have its source once it returns.
        Manager.Init();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the host and backend already exist
    /// when the constructor connects them.
    /// </summary>
    protected GameHost Host { get; } = new();

    protected RecordingAudioBackend Backend { get; } = new();

    protected AudioManager Manager { get; }

    protected IReadOnlyList<string> Warnings => Host.Log.TextsOf(LogType.Warning);

    protected IEnumerable<string> Played => Backend.Plays.Select(p => p.Clip);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Looks the type up in the track table, so it suits only registered music after Init has run.
    /// </summary>
    protected AudioSource Source(AudioBackgroundClipType type) => Manager.backgroundTracks[type].source!;

    private static AudioSourceData Track(string clip, bool loop, AudioMixerGroup group) => new()
    {
        clip = new AudioClip(clip, 0.3f),
        loop = loop,
        mixerGroup = group,
        pitchMinMax = new Vector2(0.9f, 1.1f),
    };
}
