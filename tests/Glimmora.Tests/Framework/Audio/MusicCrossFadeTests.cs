/*
 * Checks how background music changes over: the old track fades out and stops while the new one
 * fades in. Tests select music with Manager.Play, advance time in parts of FadeSeconds, and
 * compare source volumes with the full level of 0.75. The fade runs on game time, so it depends on
 * the host being stepped and on the game not being paused.
 */
using Audio;
using Game.Pause;

namespace Glimmora.Tests.Framework.Audio;

public sealed class MusicCrossFadeTests : AudioManagerFixture
{
    private const int Precision = 3;

    [Fact]
    public void Switching_music_fades_the_old_track_out_and_stops_it_while_the_new_one_fades_in_from_its_start()
    {
        Manager.Play(AudioBackgroundClipType.Lobby);
        // The extra 0.1 s carries the fade past its end, so the exact comparison with 0.75 does
        // not hinge on the last frame.
        Host.StepSeconds(FadeSeconds + 0.1f);
        var lobby = Source(AudioBackgroundClipType.Lobby);
        Assert.Equal(0.75f, lobby.Volume);

        Manager.Play(AudioBackgroundClipType.Battle);
        Host.StepSeconds(FadeSeconds / 2);
        var battle = Source(AudioBackgroundClipType.Battle);
        // The fade is linear: halfway through, the old track has dropped from 0.75 to 0.375 and
        // the new one has risen from 0 to 0.375. Frame steps add rounding, so this compares to
        // three decimals.
        Assert.Equal(0.375f, lobby.Volume, Precision);
        Assert.Equal(0.375f, battle.Volume, Precision);

        Host.StepSeconds(FadeSeconds / 2 + 0.1f);
        Assert.False(lobby.IsPlaying);
        Assert.True(battle.IsPlaying);
        Assert.Equal(0.75f, battle.Volume);
        Assert.Equal(["lobby_music", "battle_music"], Played);
        Assert.All(Backend.Plays, p => Assert.True(p.Loop));
    }

    [Fact]
    public void Selecting_the_music_already_selected_neither_restarts_nor_refades_it()
    {
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds / 2);
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds / 2 + 0.1f);

        Assert.Single(Backend.Plays);
        // At 1.1 s the first fade is complete. Had the second call begun a new one-second fade
        // from 0.375, the volume would only be about 0.6 here.
        Assert.Equal(0.75f, Source(AudioBackgroundClipType.Lobby).Volume);
    }

    [Fact]
    public void Selecting_none_fades_the_music_out_stops_it_and_plays_nothing()
    {
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds);
        Manager.Play(AudioBackgroundClipType.None);
        Host.StepSeconds(FadeSeconds + 0.1f);

        Assert.False(Source(AudioBackgroundClipType.Lobby).IsPlaying);
        Assert.Equal(AudioBackgroundClipType.None, Manager.CurrentBackgroundClipType);
        Assert.Single(Backend.Plays);
    }

    [Fact]
    public void Switching_back_during_a_fade_out_cancels_it_so_the_track_keeps_playing()
    {
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds + 0.1f);
        Manager.Play(AudioBackgroundClipType.Battle);
        Host.StepSeconds(FadeSeconds / 2);
        // Lobby is halfway through its fade-out, near 0.375. If that fade were left running it
        // would stop the source at its end, so it must be cancelled before Lobby rises again,
        // while Battle now fades out and stops.
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds + 0.1f);

        var lobby = Source(AudioBackgroundClipType.Lobby);
        Assert.True(lobby.IsPlaying);
        Assert.Equal(0.75f, lobby.Volume);
        Assert.False(Source(AudioBackgroundClipType.Battle).IsPlaying);
    }

    [Fact]
    public void The_music_fade_stands_still_while_the_game_is_paused()
    {
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            Host.Step();
            Manager.Play(AudioBackgroundClipType.Lobby);
            // Twice the fade time passes in frames, yet the volume stays at zero because paused
            // game time does not advance the fade.
            Host.StepSeconds(FadeSeconds * 2);
            Assert.Equal(0f, Source(AudioBackgroundClipType.Lobby).Volume);
        }
        finally
        {
            PauseManager.Unpause(token);
        }
    }

    [Fact]
    public void Music_without_a_track_is_reported_and_the_old_music_still_fades_out()
    {
        // The entry is removed after Init, so only the lookup made by Play can notice that it is
        // gone. The warning must not cut the change short, or Lobby would go on playing.
        Manager.backgroundTracks.Remove(AudioBackgroundClipType.Battle);
        Manager.Play(AudioBackgroundClipType.Lobby);
        Host.StepSeconds(FadeSeconds);
        Manager.Play(AudioBackgroundClipType.Battle);
        Host.StepSeconds(FadeSeconds + 0.1f);

        Assert.Equal(["Music Battle not found!"], Warnings);
        Assert.False(Source(AudioBackgroundClipType.Lobby).IsPlaying);
    }

    private sealed class PauseToken : ICanPause;
}
