/*
 * Checks a fireball mage by three records: the action indexes traced from its attack table, the
 * shots sent to its weapon, and the falling fireballs listed by the shared spell in MagicUtility.
 * Mage() shortens the rest and starts the trace before a test takes any step of its own. The rain
 * tests overwrite the shuffled box with action 0, so that the first attack is already a rain.
 */
using System.Numerics;
using AI.Bosses;
using Audio;
using Bosses;
using Magic;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant fireball mage: its eight actions in the order of its unrepeatable box, its rain of five fireballs around the hero, and the fireballs it takes with it.</summary>
public sealed class GiantFireballMageTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private static List<FallDownFireballSpellOnScene> Fireballs => MagicUtility.FallDownFireballSpell.SpellsOnScene;

    private AI5017 Mage(out RecordingWeapon shots, out List<int> actions)
    {
        var mage = scene.Boss<AI5017>(BossFightType._15017_GiantFireBallMage, out shots);
        mage.waitAfterAttack = 0.3f;
        actions = StepTrace.Record(mage.attacks);
        return mage;
    }

    [Fact]
    public void Its_actions_repeat_in_the_order_of_its_two_shuffled_copies_and_only_its_aimed_attacks_ask_its_weapon()
    {
        var mage = Mage(out var shots, out var actions);
        var states = mage.shuffleBox!.States;
        // Each half must hold the four actions once, so a shuffle across both halves would fail
        // here.
        Assert.All(states.Chunk(4), copy => Assert.Equal([0, 1, 2, 3], copy.Order()));

        // The seventeenth action has only just begun when the wait ends, so the sixteen before it
        // are over and their shots are all recorded.
        scene.Host.StepUntil(() => actions.Count > 16, "two rounds of its eight actions", 9000);

        // The box is read from entry 1 and comes to entry 0 last: states 0 1 2 3 3 2 1 0 play as 1
        // 2 3 3 2 1 0 0.
        int[] round = [.. states.Skip(1), states[0]];
        Assert.Equal([.. round, .. round], actions.Take(16));
        // Action 1 fires attack type 1 and action 2 type 2; the rain (0) and the walk (3) send nothing to the weapon.
        Assert.Equal(actions.Take(16).Where(a => a is 1 or 2), shots.Shots.Select(s => s.Type));
    }

    [Fact]
    public void Its_rain_marks_the_hero_and_four_diagonal_corners_and_drops_them_at_the_cast_s_moment()
    {
        var mage = Mage(out _, out _);
        for (var i = 0; i < mage.shuffleBox!.States.Count; i++)
            mage.shuffleBox.States[i] = 0;
        // A diagonal of 2.82 is about 1.99 along each axis; the marks are expected at exactly 2.
        mage.offsetSpells = 2.82f;
        var hero = scene.Hero.Transform.Position;

        scene.Host.StepUntil(() => Fireballs.Count == 5, "the rain", 600);
        var cast = Glimmora.Platform.Loop.Time.TimeSinceStart;

        Vector3[] corners = [Vector3.Zero, new(2, 0, 2), new(-2, 0, -2), new(-2, 0, 2), new(2, 0, -2)];
        Assert.Equal(corners.Select(c => hero + c), mage.fallDownFireballSpellsOnScene.Select(f => f.FallDownFireballSpellData.Position));
        scene.Host.StepUntil(() => mage.fallDownFireballSpellsOnScene.All(f => f.Time >= 1000f), "the cast's moment", 120);
        Assert.True(Glimmora.Platform.Loop.Time.TimeSinceStart - cast < 2f);
    }

    [Fact]
    public void The_fireballs_of_its_latest_rain_vanish_unexploded_when_it_is_released()
    {
        var mage = Mage(out _, out _);
        for (var i = 0; i < mage.shuffleBox!.States.Count; i++)
            mage.shuffleBox.States[i] = 0;
        // From this height the fireballs are still falling when the mage is released, so none
        // explodes by itself first.
        mage.height = 200f;
        scene.Host.StepUntil(() => Fireballs.Count == 5, "the rain", 600);

        mage.Kill();
        // The release comes some time after the kill, and the fireballs are checked only once the
        // mage has left the scene's list.
        scene.Host.StepUntil(() => !BossScene.Monsters.MonstersOnScene.Contains(mage), "the mage's release", 300);

        Assert.Empty(Fireballs);
        // An empty list alone could also mean that they had exploded; the missing sound rules that
        // out.
        Assert.False(scene.Played(AudioClipType.SpellFallDownFireballExplosion));
    }
}
