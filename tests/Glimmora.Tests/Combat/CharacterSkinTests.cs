/*
 * Checks the visible side of a fighter: the skin, its animator and its renderer. Fighters are
 * built from the content templates, so the clips, events and effects under test are the real ones,
 * and the waits are computed from the lengths in FighterAnimator. A test starts an effect, an
 * attack, a hide or a death, steps the host to just before or just after the expected moment, and
 * looks at callbacks, animator states or the pose. Hero skins are instantiated alone, without a
 * fighter body around them.
 */
using System.Numerics;
using Character;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using SchoolMagic;

namespace Glimmora.Tests.Combat;

/// <summary>The skin on the real fighter look: hit effects, attack moments, show and hide, death through its clip.</summary>
public sealed class CharacterSkinTests : IDisposable
{
    private readonly FighterRig rig = new();

    public void Dispose() => rig.Dispose();

    private MonsterCharacter Fighter() => rig.FromTemplate(FighterTemplates.TestFighter, Vector3.Zero);

    /// <summary>
    /// The hit flash is read from the alpha of the rim colour: above 0 while it plays, 0 once it
    /// has faded.
    /// </summary>
    private static float RimAlpha(CharacterSkin skin) => skin.smRenderer!.GetColor(Renderer.RimColorProperty).A;

    [Fact]
    public void Hits_closer_than_the_step_play_one_flash_and_debuff_ticks_none()
    {
        var fighter = Fighter();
        var skin = fighter.Skin!;
        rig.Host.Step();
        skin.TakeDamage(DamageType.Default);
        var first = skin.latsTakeDamageEffectTimeMark;
        rig.Host.Step(3);
        Assert.True(RimAlpha(skin) > 0f, "the hit flashes");
        rig.Host.StepSeconds(0.2f);
        // About 0.25 s after the first hit, still inside the step, so the time mark must not move.
        skin.TakeDamage(DamageType.Default);
        Assert.Equal(first, skin.latsTakeDamageEffectTimeMark);
        rig.Host.StepSeconds(0.12f);
        // Now about 0.37 s have passed and time alone would let a hit through, so an unmoved mark
        // shows that Fire and Earth are refused for their type; Collision then moves it.
        skin.TakeDamage(DamageType.Fire);
        skin.TakeDamage(DamageType.Earth);
        Assert.Equal(first, skin.latsTakeDamageEffectTimeMark);
        skin.TakeDamage(DamageType.Collision);
        Assert.True(skin.latsTakeDamageEffectTimeMark > first);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, RimAlpha(skin), 3);
    }

    [Fact]
    public void An_attack_releases_at_its_moment_and_a_melee_sets_the_shared_speed()
    {
        var skin = Fighter().Skin!;
        var released = 0;
        skin.AttackMelee(() => released++, 2f);
        // The melee attack writes its speed to the parameter named for the range attack, so a
        // change to that parameter touches both kinds.
        Assert.Equal(2f, skin.animator!.GetFloat("RangeAttackSpeed"));
        rig.Host.Step(2);
        Assert.True(skin.animator.IsInState(FighterAnimator.MeleeAttack));
        // At speed 2 the moment arrives in half the time; the extra 0.02 s covers a little more
        // than one frame.
        rig.Host.StepSeconds(FighterAnimator.AttackMoment / 2f + 0.02f);
        Assert.Equal(1, released);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_attack_moment_while_running_is_ignored_except_for_a_hero_attack_started_standing(bool hero, bool releases)
    {
        var skin = hero ? HeroSkin() : Fighter().Skin!;
        var released = false;
        // The routine is started by hand, not through AttackRange, because the test needs its
        // handle to see whether it still runs.
        var attack = skin.StartRoutine(skin.AttackRangeRoutine(() => released = true, 1f))!;
        rig.Host.Step(2);
        // Run is set two frames into the attack, so the attack counts as started standing.
        skin.Run = true;
        rig.Host.StepSeconds(FighterAnimator.AttackLength + 0.1f);
        Assert.Equal(releases, released);
        // An ignored moment leaves the routine waiting, while a released attack lets it end.
        Assert.Equal(!releases, attack.IsRunning);
    }

    [Fact]
    public void Started_while_running_even_the_heros_attack_waits_for_a_moment_it_ignores()
    {
        var skin = HeroSkin();
        // Run is set before the attack here, and that order alone turns the hero's release into a
        // wait.
        skin.Run = true;
        var released = false;
        skin.AttackRange(() => released = true, 1f);
        rig.Host.StepSeconds(FighterAnimator.AttackLength + 0.1f);
        Assert.False(released);
    }

    [Fact]
    public void A_show_asked_before_the_hide_ended_drops_the_hide_callback_and_runs_its_own_at_the_end_of_show()
    {
        var skin = Fighter().Skin!;
        var (hidden, shown) = (0, 0);
        skin.SetVisible(false, () => hidden++);
        rig.Host.Step(5);
        // The hide is five frames old and unfinished, so its callback is dropped and hidden stays
        // 0 to the end.
        skin.SetVisible(true, () => shown++);
        rig.Host.Step(3);
        Assert.Equal(0, shown);
        rig.Host.StepSeconds(FighterAnimator.ShowHideLength + 0.05f);
        Assert.Equal((0, 1), (hidden, shown));
    }

    [Fact]
    public void A_death_hands_over_only_when_its_clip_ends_and_healing_lifts_the_death_pose()
    {
        var fighter = Fighter();
        var ended = 0;
        rig.Host.Step();
        fighter.Controller!.OnDied(() => ended++);
        // The hand-over is bracketed: nothing 0.1 s before the clip's end, exactly one call 0.1 s
        // after it.
        rig.Host.StepSeconds(FighterAnimator.DeathLength - 0.1f);
        Assert.Equal(0, ended);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, ended);
        Assert.True(fighter.Skin!.animator!.IsInState(FighterAnimator.Dead));

        // The points go to 0 first so that setting 10 is a rise from none, which is what lifts the
        // death pose.
        fighter.attributes.curHp.Value = 0;
        fighter.attributes.curHp.Value = 10;
        rig.Host.Step(2);
        Assert.True(fighter.Skin.animator.IsInState(FighterAnimator.Idle));
    }

    [Fact]
    public void A_frozen_fighter_stops_its_animation()
    {
        var fighter = Fighter();
        fighter.IsFreezed = true;
        Assert.False(fighter.Skin!.animator!.Enabled);
        fighter.IsFreezed = false;
        Assert.True(fighter.Skin.animator.Enabled);
    }

    [Fact]
    public void Every_fighter_template_and_hero_skin_wears_a_skin_whose_animator_raises_every_awaited_event()
    {
        var templates = rig.Host.Engine.Service<TemplateRegistry>();
        var keys = FighterTemplates.Looks.Keys.Select(FighterTemplates.Key).Concat(global::Data.GameDataContainer.Skins.PlayerSkins.Values).ToList();
        // A fixed count keeps the loop from passing on a short or empty list; a new look or hero
        // skin has to raise it.
        Assert.Equal(5, keys.Count);
        foreach (var key in keys)
        {
            var skin = templates.Instantiate(key).GetComponentsInChildren<CharacterSkin>().Single();
            Assert.Empty(Glimmora.Tests.Content.FighterContentValidator.Animator(skin.animator!.Controller!));
            // Single also fails if a second sprite renderer is added under the skin.
            Assert.Same(skin.smRenderer, skin.Object.GetComponentsInChildren<SpriteRenderer>().Single());
            Assert.All(new[] { skin.takeDamageFX, skin.attackEventFX, skin.deathFX }, fx => Assert.True(templates.Contains(fx.effect!), fx.effect));
        }
    }

    [Fact]
    public void The_figure_turns_to_the_side_it_faces_swells_in_a_wind_up_and_lies_flat_when_dead()
    {
        var fighter = Fighter();
        var body = (SpriteRenderer)fighter.Skin!.smRenderer!;
        // The sprite carries the left and right flip, while its parent carries the scale for the
        // wind-up and the death.
        var pose = body.Transform.Parent!;
        fighter.LookAtDirection(-Vector3.UnitX);
        rig.Host.Step();
        Assert.True(body.FlipX);
        fighter.LookAtDirection(Vector3.UnitX);
        rig.Host.Step();
        Assert.False(body.FlipX);

        fighter.Skin.AttackMelee(null, 1f);
        // At 80 percent of the way to the attack moment the wind-up is near its height and the
        // attack has not been released.
        rig.Host.StepSeconds(FighterAnimator.AttackMoment * 0.8f);
        Assert.True(pose.LocalScale.X > 1.1f);

        fighter.Controller!.Kill();
        rig.Host.StepSeconds(FighterAnimator.DeathLength + 0.1f);
        Assert.True(pose.LocalScale.Y < 0.5f);
    }

    private CharacterSkin HeroSkin()
    {
        var templates = rig.Host.Engine.Service<TemplateRegistry>();
        // The skin component sits on the root of a hero template, so no search through the
        // children is needed.
        var root = templates.Instantiate(global::Data.GameDataContainer.Skins.PlayerSkins[MagicType.Water]);
        return root.GetComponent<CharacterSkin>()!;
    }
}
