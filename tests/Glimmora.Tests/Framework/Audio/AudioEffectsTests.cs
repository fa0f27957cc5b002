/*
 * Checks how the audio manager plays sound effects, using the booted manager and recording backend
 * that the base fixture builds. A test triggers effects, moves frames forward with Host.Step, then
 * reads what the backend recorded or what a source reports. Frames matter because a repeat of the
 * same effect is dropped until a short interval of game time has passed.
 */
using Audio;
using Game.Pause;
using Glimmora.Platform.Audio;

namespace Glimmora.Tests.Framework.Audio;

public sealed class AudioEffectsTests : AudioManagerFixture
{
    [Fact]
    public void Every_track_gets_its_own_named_source_music_silent_and_effects_at_their_volume()
    {
        var fx = Manager.Transform.Find("fx_clips")!.Find("Click")!.Object.GetComponent<AudioSource>()!;
        var music = Manager.Transform.Find("background_clips")!.Find("Lobby")!.Object.GetComponent<AudioSource>()!;

        Assert.Same(Manager.fxTracks[AudioClipType.Click].source, fx);
        Assert.Equal(0.75f, fx.Volume);
        Assert.Same(AudioMixer.Main.Vfx, fx.OutputGroup);
        // Music begins at zero because selecting a track fades it up, while effects have no fade
        // and need their volume from the start.
        Assert.Equal(0f, music.Volume);
        Assert.True(music.Loop);
    }

    [Fact]
    public void The_same_effect_within_its_interval_sounds_once_and_other_effects_are_not_held_back()
    {
        Manager.PlayOneShot(AudioClipType.Click);
        // Three frames are still inside Click's interval, so the second Click is dropped, while
        // LevelUp sounds because the interval is kept per effect. Four more frames make seven,
        // which is enough for Click to sound again.
        Host.Step(3);
        Manager.PlayOneShot(AudioClipType.Click);
        Manager.PlayOneShot(AudioClipType.LevelUp);
        Host.Step(4);
        Manager.PlayOneShot(AudioClipType.Click);

        Assert.Equal(["click", "level_up", "click"], Played);
        Assert.All(Backend.Plays, p => Assert.InRange(p.Pitch, 0.9f, 1.1f));
    }

    [Fact]
    public void One_shots_overlap_on_their_source()
    {
        Manager.PlayOneShot(AudioClipType.Click);
        Host.Step(7);
        Manager.PlayOneShot(AudioClipType.Click);

        Assert.Equal(2, Backend.Plays.Count);
        Assert.True(Backend.IsPlaying(1));
        Assert.True(Backend.IsPlaying(2));
    }

    [Fact]
    public void While_the_game_is_paused_an_effect_sounds_at_most_once()
    {
        var token = new PauseToken();
        PauseManager.Pause(token);
        Host.Step();
        try
        {
            // Thirty frames far exceed the seven that normally free the effect, so a single play
            // shows that the interval runs on game time, which a pause halts.
            for (var i = 0; i < 30; i++)
            {
                Manager.PlayOneShot(AudioClipType.Click);
                Host.Step();
            }
        }
        finally
        {
            // The pause is set through a static class, so it is lifted even when the loop throws;
            // otherwise it could carry over into later tests.
            PauseManager.Unpause(token);
        }

        Assert.Equal(["click"], Played);
    }

    [Fact]
    public void Both_giant_division_names_play_the_one_shared_track()
    {
        // The fixture registers a track under the skull name alone, so the spider name must
        // resolve to the same entry. Both also share one interval, hence the seven frames between
        // them.
        Manager.PlayOneShot(AudioClipType.BossGiantSpiderDivision);
        Host.Step(7);
        Manager.PlayOneShot(AudioClipType.BossGiantSkullDivision);

        Assert.Equal(["division", "division"], Played);
    }

    [Fact]
    public void A_missing_effect_logs_its_name_each_time_and_none_is_silently_ignored()
    {
        Manager.PlayOneShot(AudioClipType.SpellFireStrike);
        Manager.Play(AudioClipType.SpellFireStrike);
        Manager.Stop(AudioClipType.SpellFireStrike);
        Manager.PlayOneShot(AudioClipType.None);
        Manager.Play(AudioClipType.None);

        // One warning each comes from PlayOneShot, Play and Stop; the two None calls add nothing.
        Assert.Equal(Enumerable.Repeat("Audio SpellFireStrike not found!", 3), Warnings);
        Assert.Empty(Backend.Plays);
    }

    [Fact]
    public void Play_restarts_the_effects_own_source_without_the_interval_check()
    {
        Manager.PlayOneShot(AudioClipType.Click);
        Manager.Play(AudioClipType.Click);
        Manager.Play(AudioClipType.Click);
        var source = Manager.fxTracks[AudioClipType.Click].source!;

        // No frame passes between the three calls, so Play would have been dropped twice if it
        // obeyed the interval.
        Assert.Equal(3, Backend.Plays.Count);
        Assert.True(source.IsPlaying);
        Manager.Stop(AudioClipType.Click);
        Assert.False(source.IsPlaying);
    }

    private sealed class PauseToken : ICanPause;
}
