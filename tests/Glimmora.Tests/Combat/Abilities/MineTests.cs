/*
 * Follows the hero's mines from laying to blast or fizzle. Picking a mine ability gives the hero
 * one layer debuff, which lays the mines as the game steps and shows the current one as
 * MineOnScene. The tests pick a kind, step twice so that a mine lies on the ground, then place or
 * warp monsters and read their lost hit points. Mines go off either through a monster close by or
 * through a direct call to Explode.
 */
using System.Numerics;
using Abilities;
using Character.Player;
using Debuffs;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Tests.Support;
using SchoolMagic;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>The hero's mine layer in a run: laying, the kinds in turn, the blast and its debuffs, life time and new rooms.</summary>
public sealed class MineTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    /// <summary>
    /// Runs after the game field has booted. The water school adds no damage of its own to hits, so
    /// the losses measured here come from the mines.
    /// </summary>
    public MineTests() => MagicSchoolManager.Required.SetTo(MagicType.Water, Hero);

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// Single demands exactly one layer: reading this before the first pick throws, and a second
    /// mine kind must join the existing layer instead of adding another.
    /// </summary>
    private static MineDebuffBase Layer => DebuffManager.Required.CharacterDebuffs(Hero).OfType<MineDebuffBase>().Single();

    private static void Pick(AbilityType type) => AbilitiesManager.Required.ApplyTo(type, Hero, false);

    [Fact]
    public void The_first_mine_is_laid_at_the_heros_feet_in_the_second_pass_and_its_blast_hurts_every_monster_within_3_units()
    {
        Pick(AbilityType.FragMine);
        game.Host.Step();
        // The first pass only gets the layer going; the mine appears in the second. Other tests
        // step twice after a pick for this reason.
        Assert.Null(Layer.MineOnScene);
        game.Host.Step();
        var mine = Layer.MineOnScene!;
        Assert.Equal(MineType.Frag, mine.type);
        Assert.Equal(Hero.Transform.Position, mine.Transform.Position);
        Assert.Equal((3f, 100), (mine.ExplosionRadius, mine.Damage));

        // With a radius of 3, the monsters 2.5 and 1 units away lose the full 100 each, so damage
        // doesn't fall off with distance. The one 4 units away loses nothing.
        var near = StandingMonsters.At(mine.Transform.Position + new Vector3(2.5f, 0f, 0f));
        var far = StandingMonsters.At(mine.Transform.Position + new Vector3(0f, 0f, -4f));
        var stepping = StandingMonsters.At(mine.Transform.Position + new Vector3(-1f, 0f, 0f));
        game.Host.Step(3);

        Assert.True(mine.IsGone);
        Assert.Equal((100, 100, 0), (stepping.Lost(), near.Lost(), far.Lost()));
        Assert.True(game.Host.TryStepUntil(() => Layer.MineOnScene is { IsGone: false }, 62));
    }

    [Fact]
    public void Two_kinds_are_laid_in_turn_after_the_first_and_an_untouched_mine_fizzles_after_ten_seconds()
    {
        Pick(AbilityType.FragMine);
        // The frag mine has to be on the ground before the second kind is picked, so that the
        // expected order starts with Frag.
        game.Host.Step(2);
        Pick(AbilityType.FireMine);
        var kinds = new List<MineType>();
        for (var i = 0; i < 4; i++)
        {
            var mine = Layer.MineOnScene!;
            kinds.Add(mine.type);
            mine.Explode();
            // Each turn of the loop reads MineOnScene at its start, so it may only go on once a
            // live mine other than the exploded one is there.
            game.Host.StepUntil(() => Layer.MineOnScene is { IsGone: false } next && next != mine, "the next mine", 70);
        }
        Assert.Equal([MineType.Frag, MineType.Fire, MineType.Frag, MineType.Fire], kinds);

        // This mine was laid at the end of the last loop turn, so its life has only just begun:
        // still there after 9.5 seconds, gone soon after.
        var waiting = Layer.MineOnScene!;
        game.Host.StepSeconds(9.5f);
        Assert.False(waiting.IsGone);
        game.Host.StepUntil(() => waiting.IsGone, "the untouched mine to fizzle", 90);
        game.Host.StepUntil(() => Layer.MineOnScene is { IsGone: false } next && next != waiting, "a mine after the fizzle", 62);
    }

    /// <summary>
    /// The victim's attack is set to 40, which makes fire tick for 2 and poison for 3.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.FireMine, typeof(FireDebuff), 2)]
    [InlineData(AbilityType.PoisonMine, typeof(EarthDebuff), 3)]
    public void A_blast_leaves_its_kinds_debuff_ticking_by_the_victims_own_attack(AbilityType kind, Type debuff, int tick)
    {
        Pick(kind);
        game.Host.Step(2);
        // Placed 5 units off, out of the blast radius, so that its attack can be set before it is
        // warped onto the mine.
        var victim = StandingMonsters.At(Hero.Transform.Position + new Vector3(0f, 0f, 5f));
        victim.attributes.baseAttackDamage.Value = 40;

        victim.Warp(Layer.MineOnScene!.Transform.Position);
        game.Host.Step(2);

        var taken = Assert.IsAssignableFrom<TickingDebuff>(DebuffManager.Required.CharacterDebuffs(victim).Single(d => d.GetType() == debuff));
        Assert.Equal(tick, taken.TickDamage);
        // The debuff may already have ticked, so its share is taken out to leave the blast's 100.
        // After one fire tick that is 102 - 2 * 1.
        Assert.Equal(100, victim.Lost() - taken.TickDamage * taken.TickCount);
    }

    [Fact]
    public void A_new_room_takes_the_old_rooms_mine_away_and_a_new_one_is_laid_within_a_second()
    {
        Pick(AbilityType.PoisonMine);
        game.Host.Step(2);
        var old = Layer.MineOnScene!;
        // Moving the hero first makes the new mine's place differ from the old one, so a mine
        // merely left behind would fail the last check.
        Hero.Warp(Hero.Transform.Position + new Vector3(0f, 0f, -3f));

        DebuffManager.Required.RestartFor(Hero);

        Assert.True(old.IsGone);
        game.Host.StepSeconds(1.05f);
        Assert.Equal(Hero.Transform.Position, Layer.MineOnScene!.Transform.Position);
    }

    [Fact]
    public void A_blast_passes_over_a_collider_on_a_monster_layer_that_belongs_to_no_fighter()
    {
        Pick(AbilityType.FragMine);
        game.Host.Step(2);
        var mine = Layer.MineOnScene!;
        // This collider lies within the blast and on a fighter layer but has no character. The
        // blast has to skip it and still reach the monster 2 units away.
        var helper = new SceneObject("helper volume") { Layer = PhysicsLayers.CharacterTeam1 };
        helper.Transform.Position = mine.Transform.Position + new Vector3(1f, 0f, 0f);
        helper.AddComponent<SphereCollider>().Radius = 0.5f;
        var monster = StandingMonsters.At(mine.Transform.Position + new Vector3(0f, 0f, 2f));

        mine.Explode();

        Assert.Equal(100, monster.Lost());
    }
}
