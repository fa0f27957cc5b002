/*
 * Checks how an AudioSource turns Play, PlayOneShot, Stop and its settings into calls on an audio
 * backend. The constructor installs a recording backend in the host's AudioSystem, and tests read
 * its list of plays; some swap in a spy or a backend that cannot open. Tests move time on with
 * host.Step, so clip lengths are counted in frames.
 */
using Glimmora.Platform.Audio;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Half a second is 30 frames in these tests, which is where the frame counts below come from.
    /// The two-second theme outlasts the steps taken while it plays.
    /// </summary>
    private static readonly AudioClip Hit = new("hit", 0.5f);
    private static readonly AudioClip Theme = new("theme", 2f);

    private readonly GameHost host = new();
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioMixer mixer = AudioMixer.Main;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists. The assertion stops a
    /// test early if the backend was not accepted.
    /// </summary>
    public AudioSourceTests() => Assert.True(host.Engine.Service<AudioSystem>().SetBackend(backend));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Row two: 0.75 × 0.5 for the group × 1 for the master = 0.375. Row five: 0.5 × 1 × 0.1 =
    /// 0.05.
    /// </summary>
    [Theory]
    [InlineData("Music", 0f, 0f, 0.75f, 0.75f)]
    [InlineData("Music", 0f, -6.0206f, 0.75f, 0.375f)]
    [InlineData("Music", -80f, 0f, 1f, 0f)]
    [InlineData("Music", 0f, -80f, 1f, 0f)]
    [InlineData("VFX", -20f, 0f, 0.5f, 0.05f)]
    [InlineData(null, -20f, -80f, 0.5f, 0.05f)]
    public void Played_volume_is_source_volume_times_group_and_master_gain(
        string? group, float allSounds, float groupDecibels, float volume, float heard)
    {
        mixer.SetFloat("AllSounds", allSounds);
        // Without a group the decibels go to Music, where -80 must not matter: the source plays
        // straight into Master and is heard at 0.5 × 0.1 = 0.05.
        mixer.SetFloat(group ?? "Music", groupDecibels);
        var source = NewSource(Hit);
        source.OutputGroup = group is null ? null : mixer.FindGroup(group);
        source.Volume = volume;

        source.Play();

        var play = Assert.Single(backend.Plays);
        Assert.Equal(heard, play.Volume, 5);
        Assert.Equal(group ?? "Master", play.Group);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_stop_ends_them_all()
    {
        var source = NewSource(Theme);
        source.Volume = 0.8f;
        source.Pitch = 1.25f;
        source.Play();
        // The scale multiplies the source volume: 0.8 × 0.5 = 0.4. The later one-shot passes no
        // scale and plays at 0.8.
        source.PlayOneShot(Hit, 0.5f);
        host.Step(3);
        source.PlayOneShot(Hit);

        Assert.Equal(
            [("theme", 0, 0.8f, false), ("hit", 0, 0.4f, false), ("hit", 3, 0.8f, false)],
            backend.Plays.Select(p => (p.Clip, p.Frame, p.Volume, p.Loop)));
        Assert.All(backend.Plays, p => Assert.Equal(1.25f, p.Pitch));

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A clip lasts 30 frames divided by the size of its pitch, so pitch 2 plays at frame 14 and is
    /// over at 15. Pitch -1 also takes 30 frames, while pitch 0 never reaches the end.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 29, true)]
    [InlineData(1f, false, 30, false)]
    [InlineData(2f, false, 14, true)]
    [InlineData(2f, false, 15, false)]
    [InlineData(-1f, false, 30, false)]
    [InlineData(1f, true, 600, true)]
    [InlineData(0f, false, 600, true)]
    public void A_headless_clip_plays_for_its_length_at_its_pitch_unless_it_loops(float pitch, bool loop, int frames, bool playing)
    {
        var source = NewSource(Hit);
        source.Pitch = pitch;
        source.Loop = loop;
        // Moves off frame 0 before playing, so the length has to be counted from Play and not from
        // the start of the host.
        host.Step();
        source.Play();

        host.Step(frames);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_from_its_start()
    {
        var source = NewSource(Hit);
        source.Play();
        host.Step(20);
        // Without a restart the clip would end at frame 30, before the check at frame 40.
        // Restarted at frame 20, it ends at 50.
        source.Play();
        host.Step(20);

        Assert.True(source.IsPlaying);
        host.Step(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_keeps_the_source_playing_after_its_clip_ends()
    {
        var source = NewSource(Hit);
        source.Play();
        host.Step(15);
        // The clip ends at frame 30, but the one-shot begun at frame 15 runs to 45, so the source
        // is still playing at frame 35.
        source.PlayOneShot(Hit);
        host.Step(20);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mixer_changes_reach_voices_already_playing()
    {
        var spy = new VolumeSpy();
        // Swapped in before Play, so that the voice starts on the spy, which also notes volume
        // changes made after the start.
        host.Engine.Service<AudioSystem>().SetBackend(spy);
        var source = NewSource(Theme);
        source.OutputGroup = mixer.Music;
        source.Play();

        source.Volume = 0.5f;
        // The source's own volume arrives without a step; the mixer change below is checked after
        // one, as 0.5 × 0.5 = 0.25.
        Assert.Equal(0.5f, spy.LastVolume);

        mixer.SetFloat("Music", -6.0206f);
        host.Step();
        Assert.Equal(0.25f, spy.LastVolume, 5);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_an_inactive_source_does_not_play()
    {
        var source = NewSource(Theme);
        source.Play();

        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);

        var warnings = CaptureWarnings(source.Play);
        Assert.Single(warnings);
        // Still only the play from before the object was switched off: the refused one warned and
        // did not reach the backend.
        Assert.Single(backend.Plays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backend_that_fails_to_open_is_replaced_by_the_null_backend_with_one_line(bool throws)
    {
        var system = host.Engine.Service<AudioSystem>();
        var opened = true;

        // No sound card is an ordinary machine and says so as information; a backend that throws is a warning.
        using var log = new LogCapture();
        opened = system.SetBackend(new UnopenableBackend(throws));

        Assert.False(opened);
        Assert.Single(log.TextsOf(throws ? LogType.Warning : LogType.Log));
        if (!throws)
            Assert.Equal(AudioSystem.NoDeviceMessage, log.TextsOf(LogType.Log)[0]);
        // The failed backend throws from Play, so the source can play below only if the null
        // backend has really taken its place.
        Assert.IsType<NullAudioBackend>(system.Backend);
        var source = NewSource(Hit);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_backend_is_closed_when_the_engine_quits_after_its_sounds_are_stopped()
    {
        var spy = new VolumeSpy();
        host.Engine.Service<AudioSystem>().SetBackend(spy);
        NewSource(Theme).Play();

        host.Engine.Quit();

        // The spy never reports a voice as finished, so the stop comes from quitting, and it must
        // come before the close.
        Assert.Equal(["play", "stop", "close"], spy.Calls);
    }

    private static AudioSource NewSource(AudioClip clip)
    {
        var source = new SceneObject("source").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Opens the capture just before the action and closes it on return, so warnings from the
    /// test's earlier steps are not counted.
    /// </summary>
    private static IReadOnlyList<string> CaptureWarnings(Action action)
    {
        using var log = new LogCapture();
        action();
        return log.TextsOf(LogType.Warning);
    }

    /// <summary>
    /// Notes the order of calls and the last volume given, whether by Play or by SetVolume. Its
    /// voices never end by themselves and all share the number 1, so it suits tests with a single
    /// voice.
    /// </summary>
    private sealed class VolumeSpy : IAudioBackend
    {
        /// <summary>
        /// Starts as NaN, which equals no expected volume, so a check cannot pass before a volume
        /// has arrived.
        /// </summary>
        public float LastVolume { get; private set; } = float.NaN;

        public List<string> Calls { get; } = [];

        public bool Open() => true;

        public void Close() => Calls.Add("close");

        public int Play(in AudioPlayback playback)
        {
            Calls.Add("play");
            LastVolume = playback.Volume;
            return 1;
        }

        public void Stop(int voice) => Calls.Add("stop");

        public bool IsPlaying(int voice) => true;

        public void SetVolume(int voice, float volume) => LastVolume = volume;
    }

    /// <summary>
    /// Fails to open in either of two ways, by returning false or by throwing. Play throws too, so
    /// any use after the failure is noticed.
    /// </summary>
    private sealed class UnopenableBackend(bool throws) : IAudioBackend
    {
        public bool Open() => throws ? throw new InvalidOperationException("no audio device") : false;

        public void Close() { }

        public int Play(in AudioPlayback playback) => throw new InvalidOperationException("not open");

        public void Stop(int voice) { }

        public bool IsPlaying(int voice) => false;

        public void SetVolume(int voice, float volume) { }
    }
}
