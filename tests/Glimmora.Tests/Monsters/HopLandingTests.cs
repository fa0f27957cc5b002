using AI.Monsters;
using Audio;
using FX;
using Glimmora.Content.Sound;
using Glimmora.Platform.Audio;
using Glimmora.Tests.Bosses;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// A hop's landing in the real game: the landing sound and the dust each fall on their kind's own side of the moment
/// the body takes its collisions back (the stump: dust, collisions, sound; the mummies: sound, collisions, dust).
/// </summary>
public sealed class HopLandingTests
{
    [Theory]
    [InlineData(MonsterType._3013_GreenTreeStump, AudioClipType.MonsterTreeStumpJumpEnd, true, true)]
    [InlineData(MonsterType._3084_Mummies, AudioClipType.MonsterMummiesJumpEnd, false, false)]
    public void The_landing_sound_and_dust_fall_on_the_kinds_own_side_of_the_collisions(
        MonsterType kind, AudioClipType sound, bool collisionsAtSound, bool dustBeforeSound)
    {
        using var scene = new BossScene();
        var jumper = scene.Spawn<AIBase>(kind, 5, 6);
        var body = jumper.character!;
        var effects = FXManager.Required;
        scene.Host.StepSeconds(2f);
        var (heard, onAtSound, effectsAtSound, effectsBefore) = (false, false, 0, 0);
        scene.Host.Engine.Service<AudioSystem>().SetBackend(new WhenPlayed(EffectRecipes.ClipName(sound), () =>
        {
            (heard, onAtSound, effectsAtSound) = (true, body.RB!.DetectCollisions, effects.ActiveCount);
        }));
        jumper.StartAI();

        for (var frame = 0; frame < 600 && !heard; frame++)
        {
            effectsBefore = effects.ActiveCount;
            scene.Host.Step();
        }

        Assert.True(heard, "the hop landed");
        Assert.Equal(collisionsAtSound, onAtSound);
        Assert.Equal(dustBeforeSound ? effectsBefore + 1 : effectsBefore, effectsAtSound);
    }

    // Silent, and it tells when one clip is played.
    private sealed class WhenPlayed(string clip, Action played) : NullAudioBackend
    {
        public override int Play(in AudioPlayback playback)
        {
            if (playback.Clip.Name == clip)
                played();
            return base.Play(playback);
        }
    }
}
