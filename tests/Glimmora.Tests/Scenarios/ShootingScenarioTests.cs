/*
 * Checks shots and drawing order with real characters in the first room of a run. Tests that need
 * a target place one with Spawn, relative to the hero, and then step the host while they watch
 * bullets and hit points. The drawing tests compare Depth for the sprites that Body finds, where
 * the smaller value is nearer the camera and so in front. Spawned monsters are not started, so
 * they do not begin acting by themselves.
 */
using System.Numerics;
using AI.Monsters;
using Character;
using Character.Player;
using Debuffs;
using Glimmora.Platform.Physics;
using Glimmora.Tests.Support;
using SchoolMagic;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Tests.Scenarios;

/// <summary>The hero's school weapon in the first room of a real run: the shot flies, hits, burns, and goes back to its pool.</summary>
public sealed class ShootingScenarioTests : IDisposable
{
    private readonly MainSceneHost game;

    public ShootingScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_heros_fire_bolt_hits_a_monster_in_the_room_sets_it_burning_and_returns_to_its_pool()
    {
        var hero = game.StartRun();
        // This bolt is fired by hand: the hero's own attacks would add theirs.
        PlayerController.I!.AutoAttack = false;
        // The bolt and the burn checked below belong to the fire school, so the test first makes
        // sure that the hero carries it.
        Assert.Equal(MagicType.Fire, MagicSchoolManager.Required.Get(hero.Weapon));

        var monster = Spawn(hero.Transform.Position + new Vector3(0f, 0f, 4f));
        var full = monster.attributes.curHp.Value;
        hero.Attack(new AttackData(4f, monster.Transform, 1));
        var bolt = Assert.Single(BulletsManager.I!.BulletsOnScene);
        Assert.Equal((BulletType.FireBullet, "Bullet_Team0"), (bolt.ID, PhysicsLayers.LayerToName(bolt.Object.Layer)));

        game.Host.StepUntil(() => monster.attributes.curHp.Value < full, "the bolt to hit", 120);
        // At least the base damage, which leaves room for anything that adds to the hit.
        Assert.True(full - monster.attributes.curHp.Value >= hero.attributes.baseAttackDamage.Value);
        Assert.Contains(DebuffManager.I!.CharacterDebuffs(monster), d => d is FireDebuff);
        game.Host.StepUntil(() => BulletsManager.I.BulletsOnScene.Count == 0, "the bolt to go back to its pool", 120);
        // The reference is kept from the launch, so it can be seen that this same object was
        // switched off once it left the scene list.
        Assert.False(bolt.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(-80f, -30f)]
    [InlineData(80f, 0f)]
    [InlineData(0f, -80f)]
    public void The_first_shot_after_the_stick_is_let_go_flies_at_the_target_not_the_way_the_hero_ran(float pushX, float pushY)
    {
        var hero = game.StartRun();
        // Clears the room's own monsters so that the one spawned next is the only target for the
        // hero's automatic attack.
        MonsterManager.I!.ReleaseAll();
        var monster = Spawn(hero.Transform.Position + new Vector3(0f, 0f, 6f));
        game.Host.Step(2);

        // The target is straight ahead along Z, while the stick is pushed left and down, right, or
        // down. A shot along the run would therefore miss it by a wide angle.
        game.PushJoystick(UI.Battle.BattleUIWindow.I!.joystick!, new Vector2(pushX, pushY), 20);
        game.Host.StepUntil(() => BulletsManager.I!.BulletsOnScene.Count > 0, "the first shot", 120);
        var bolt = BulletsManager.I!.BulletsOnScene[0].Transform;
        var from = bolt.Position;
        // Two frames of flight are enough to take the direction from the bolt's movement rather
        // than from its rotation.
        game.Host.Step(2);

        // Height is removed from both directions, so a bolt that starts above the target's feet is
        // not counted as off course.
        var flight = Vector3.Normalize((bolt.Position - from) with { Y = 0f });
        var toTarget = Vector3.Normalize((monster.Transform.Position - from) with { Y = 0f });
        // Rounding can lift the dot product of two unit vectors just above 1, where Acos returns
        // NaN. The clamp prevents that.
        var degrees = MathF.Acos(Math.Clamp(Vector3.Dot(flight, toTarget), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(degrees < 5f, $"the shot flew {degrees:0} degrees off the target");
    }

    [Fact]
    public void The_mandrake_called_where_the_hero_stands_is_drawn_over_the_hero_at_the_same_place_on_screen()
    {
        var hero = game.StartRun();
        var ultimate = UI.Battle.BattleUIWindow.I!.ultimateButton!;
        game.Host.StepUntil(() => ultimate.IsInteractable(), "the ultimate's button", 300);

        game.Tap(ultimate);
        var mandrake = Assert.Single(Character.Summons.SummonsManager.I!.SummonsOnScene).character!;
        var view = Nubrick.Helpers.CameraContainer.MainCameraContainer.I!.Cam.Projection;
        var (body, heroBody) = (Body(mandrake), Body(hero));

        // Both bob as they stand: through their bobbing, the mandrake stays in front.
        for (var frame = 0; frame < 60 && Vector3.Distance(mandrake.Transform.Position, hero.Transform.Position) < 0.5f; frame++)
        {
            // Checked on each frame, not once, because the bobbing shifts both bodies. The loop
            // ends early if the two move half a unit apart, where the comparison no longer
            // applies.
            game.Host.Step();
            Assert.True(Depth(view, body) < Depth(view, heroBody), $"frame {frame}: the hero is drawn over the mandrake");
            // The body must be drawn above the feet and within one pixel sideways, so being in
            // front is not gained by shifting it on screen.
            var (drawn, feet) = (view.WorldToScreenPoint(body.Transform.Position), view.WorldToScreenPoint(mandrake.Transform.Position));
            Assert.True(MathF.Abs(drawn.X - feet.X) < 1f && drawn.Y > feet.Y, "drawn standing on its own spot");
        }
    }

    // A boss on the hero's spot or a step in front of it (a landing, a charge through it) stood over the hero's whole figure.
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_boss_standing_on_or_just_in_front_of_the_hero_is_drawn_under_it(float inFront)
    {
        var hero = game.StartRun();
        MonsterManager.I!.ReleaseAll();
        // Subtracting along Z puts the wolf nearer to the bottom of the view than the hero, the
        // side that would normally be drawn in front.
        var wolf = Spawn(hero.Transform.Position - new Vector3(0f, 0f, inFront), MonsterType._5028_GiantGrayWolf);
        game.Host.Step(2);
        var view = Nubrick.Helpers.CameraContainer.MainCameraContainer.I!.Cam.Projection;

        Assert.True(Depth(view, Body(hero)) < Depth(view, Body(wolf)), "the wolf is drawn over the hero");
    }

    /// <summary>
    /// Single throws unless exactly one sprite is named "body", so a changed figure fails here and
    /// not with a wrong depth.
    /// </summary>
    private static Glimmora.Platform.Rendering.SpriteRenderer Body(CharacterBase fighter) =>
        fighter.Object.GetComponentsInChildren<Glimmora.Platform.Rendering.SpriteRenderer>().Single(static s => s.Object.Name == "body");

    /// <summary>
    /// Distance from the camera along its view direction. A sprite at depth 10 is drawn over one at
    /// depth 12.
    /// </summary>
    private static float Depth(Glimmora.Platform.Rendering.OrthoCamera view, Glimmora.Platform.Rendering.SpriteRenderer sprite) =>
        Vector3.Dot(sprite.Transform.Position - view.Position, view.Forward);

    // A real monster kind, its behaviour not started, so it stands where the bolt will reach it.
    private MonsterCharacter Spawn(Vector3 at, MonsterType type = MonsterType._3002_GreenSlime)
    {
        // Spawning is asynchronous and finishes as frames run, so the host is stepped until the
        // task is complete and its result can be read.
        var spawn = MonsterManager.I!.SpawnAsync(type, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the monster to spawn", 120);
        var monster = (MonsterCharacter)spawn.Result!.character!;
        MonsterManager.I.UpdateIsAllMonstersKilled();
        return monster;
    }
}
