/*
 * Runs a real hero controller frame by frame on the rig's floor, with scripted keys as its input
 * and a weapon that only records. The constructor assembles the hero, waits for its skin,
 * initialises the controller and then hands over the recording weapon. Tests place monsters and
 * props through the helpers at the end of the class, step the host, and read the target, the
 * attack flag, the position or the recorded shots. xUnit creates a new instance for each case, so
 * the rig, the input and the weapon start fresh.
 */
using System.Numerics;
using AI.Monsters;
using Character;
using Character.Player;
using Character.Summons;
using Data;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Magic;
using SchoolMagic;
using Utility.ItemCollector;
using Weapon;

namespace Glimmora.Tests.Combat;

/// <summary>The hero's controller on an open floor: running by the stick, targeting, attacking on its own and recharging.</summary>
public sealed class HeroControllerTests : IDisposable
{
    private readonly FighterRig rig = new();
    private readonly ScriptedInputDevice input = new();
    private readonly RecordingWeapon weapon = new();
    private readonly PlayerController player;

    public HeroControllerTests()
    {
        rig.Host.Engine.Service<InputSystem>().SetDevice(input);
        EffectTemplates.Fill(rig.Effects);
        new SceneObject("loot").AddComponent<CollectorMain>();
        var root = new SceneObject("Hero");
        player = root.AddComponent<PlayerController>();
        player.character = FighterBodies.Build<PlayerCharacter>(root.Transform, "PlayerCharacter", FighterRig.Hero);
        player.joystick = new SceneObject("stick").AddComponent<Joystick>();
        var skin = player.SetMagicSkinAsync(MagicType.Fire);
        // Frames are stepped until the skin task completes, so that Init runs on a hero whose skin
        // is already in place.
        rig.Host.StepUntil(() => skin.IsCompleted, "the hero's skin", 60);
        player.Init();
        // Assigned last, so nothing in the setup above can put another weapon in its place.
        Hero.Weapon = weapon;
    }

    public void Dispose() => rig.Dispose();

    private PlayerCharacter Hero => player.Hero!;

    [Fact]
    public void A_clear_enemy_is_preferred_to_a_nearer_one_behind_a_prop_and_the_nearest_blocked_one_serves_when_none_is_clear()
    {
        var near = Monster(new Vector3(0f, 0f, 2f));
        var far = Monster(new Vector3(5f, 0f, 0f));
        // The hero stands at the origin, so this prop cuts the way to the monster 2 units off,
        // while the way along X to the one 5 units off stays open and wins.
        Prop(new Vector3(0f, 0f, 1f));
        rig.Host.Step();

        player.UpdateTarget();
        Assert.Same(far.character, player.Target.Value);

        // Now both ways are cut, and the search falls back to plain distance: 2 beats 5.
        Prop(new Vector3(2.5f, 0f, 0f));
        rig.Host.Step();
        player.UpdateTarget();
        Assert.Same(near.character, player.Target.Value);
    }

    [Fact]
    public void A_dead_or_hidden_enemy_is_never_a_target()
    {
        // The hidden and the dead monster are 1.5 units away and the standing one about 5.7, so a
        // search by distance alone would choose wrongly.
        var hidden = Monster(new Vector3(1.5f, 0f, 0f));
        var dead = Monster(new Vector3(0f, 0f, 1.5f));
        var standing = Monster(new Vector3(4f, 0f, 4f));
        hidden.DisableCharacter();
        dead.Kill();
        rig.Host.Step();

        player.UpdateTarget();

        Assert.Same(standing.character, player.Target.Value);
    }

    [Fact]
    public void A_standing_hero_keeps_its_target_until_it_dies_then_takes_the_closest_at_the_next_search()
    {
        player.AutoAttack = false;
        var first = Monster(new Vector3(0f, 0f, 4f));
        player.UpdateTarget();
        // Closer than the current target (2 against 4), yet five frames must pass without the hero
        // switching to it.
        var second = Monster(new Vector3(0f, 0f, 2f));
        rig.Host.Step(5);
        Assert.Same(first.character, player.Target.Value);

        first.Kill();
        rig.Host.Step(2);

        Assert.Same(second.character, player.Target.Value);
    }

    /// <summary>
    /// The hold lasts about one second. With no delay nearly each of its frames searches, while a
    /// delay of 0.25 leaves room for three or four searches.
    /// </summary>
    [Theory]
    [InlineData(0f, 58, 61)]
    [InlineData(0.25f, 3, 4)]
    public void A_running_hero_searches_at_most_once_per_delay(float delay, int least, int most)
    {
        player.findTargetDelay = delay;
        Monster(new Vector3(6f, 0f, 6f));
        rig.Host.Step(2);
        var searches = 0;
        // The only monster stays the target throughout, so this count relies on the event being
        // raised once per search even when the target is the same.
        player.Target.OnChangedEvent += (_, _) => searches++;

        Hold(Key.D, 60);

        Assert.InRange(searches, least, most);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Standing_still_the_hero_attacks_its_target_once_per_recharge_of_its_attack_speed(float attackSpeed)
    {
        Hero.attributes.baseAttackSpeed.DefaultValue = attackSpeed;
        Hero.attributes.RemoveAllModifiers();
        var target = Monster(new Vector3(0f, 0f, 3f));
        var interval = PlayerController.RechargeSeconds / attackSpeed;

        // Four and a half recharges hold five shots if the first comes at once (at 0, 1, 2, 3 and
        // 4 intervals), or four if the last one slips past the end.
        rig.Host.StepSeconds(interval * 4.5f);

        Assert.InRange(weapon.Shots.Count, 4, 5);
        // Pairs each shot with the one before it. A gap may not be shorter than the recharge, but
        // may run up to two and a half frames over, because the controller acts only on whole
        // frames.
        foreach (var (next, previous) in weapon.Shots.Skip(1).Zip(weapon.Shots))
            Assert.InRange(next.At - previous.At, interval, interval + 2.5f * GameHostFrame);
        Assert.All(weapon.Shots, shot => Assert.Same(target.character!.Transform, shot.Data.Target));
        Assert.Equal(3f, weapon.Shots[0].Data.Distance, 0.01f);
    }

    [Fact]
    public void Holding_the_stick_starts_no_attack_but_one_begun_standing_still_fires_at_its_moment()
    {
        Monster(new Vector3(0f, 0f, 3f));
        rig.Host.StepUntil(() => !player.attackReady, "the first attack to begin", 10);

        input.PressKey(Key.A);
        // The hold outlasts the 80 steps below, so the hero is still running when the checks are
        // made. A second shot could only come from an attack begun on the run.
        input.Hold(90);
        rig.Host.Step(80);

        Assert.Single(weapon.Shots);
        Assert.True(player.attackReady, "recharged, and no attack begun while running");
    }

    [Fact]
    public void With_its_own_attacks_off_the_standing_hero_still_turns_to_its_target()
    {
        player.AutoAttack = false;
        Monster(new Vector3(3f, 0f, 0f));
        player.UpdateTarget();

        rig.Host.StepSeconds(1f);

        Assert.Empty(weapon.Shots);
        // For unit vectors a dot product above 0.99 means the hero is within about 8 degrees of
        // facing the monster.
        Assert.True(Vector3.Dot(Hero.Transform.Forward, Vector3.UnitX) > 0.99f, "the hero faces its target");
    }

    [Fact]
    public void No_attack_begins_while_the_next_room_loads()
    {
        GameDataContainer.Stage.NextLevelIsLoading.Value = true;
        Monster(new Vector3(0f, 0f, 3f));
        rig.Host.StepSeconds(2f);
        Assert.Empty(weapon.Shots);

        // Only the flag changes while monster and hero stay as they were, so the shots that follow
        // show that loading alone held them back.
        GameDataContainer.Stage.NextLevelIsLoading.Value = false;
        rig.Host.StepSeconds(1f);
        Assert.NotEmpty(weapon.Shots);
    }

    [Fact]
    public void The_stick_runs_the_hero_its_way_at_its_speed_and_the_death_stops_every_loop_until_a_revival()
    {
        var start = Hero.Transform.Position;
        Assert.False(Dust.IsEmitting);
        input.PressKey(Key.D);
        input.Hold(60);
        input.ReleaseKey(Key.D);
        rig.Host.Step(30);
        Assert.True(Dust.IsEmitting, "the running dust plays");
        // Together with the 30 steps above this makes 63 frames, three past the end of the
        // 60-frame hold, so the release has taken effect and the dust has stopped.
        rig.Host.Step(33);
        Assert.False(Dust.IsEmitting);
        var run = Hero.Transform.Position - start;
        Assert.InRange(run.X, 4f, 5.2f);
        Assert.InRange(MathF.Abs(run.Z), 0f, 0.01f);
        Assert.True(player.LogicIsStarted);

        // The rig has no chapter whose revival offer the death would open.
        rig.Host.AllowException("ChapterManager is not in the scene");
        player.Kill();
        Assert.False(player.LogicIsStarted);
        var dead = Hero.Transform.Position;
        Hold(Key.D, 30);
        Assert.Equal(dead, Hero.Transform.Position);

        MagicUtility.Resurrect.ApplyTo(Hero);
        Assert.True(player.LogicIsStarted);
    }

    [Fact]
    public void The_ultimate_calls_and_starts_a_mandrake_where_the_hero_stands_and_is_harmless_without_one()
    {
        var summons = new SceneObject("summons").AddComponent<SummonsManager>();
        // No mandrake template is registered with the manager yet, so this call must neither throw
        // nor summon.
        player.UseUltimate();
        Assert.Empty(summons.SummonsOnScene);

        const string key = "Test/Mandrake";
        rig.Host.Engine.Service<TemplateRegistry>().Register(key, root =>
        {
            var ai = root.AddComponent<AIBase>();
            ai.character = FighterBodies.Build<CharacterBase>(root.Transform, "mandrake", FighterRig.Hero);
        });
        // The template copy hangs under an inactive node, so it is not itself active in the scene.
        var holder = new SceneObject("templates");
        holder.SetActive(false);
        summons.templates[SummonType.Mandrake] = rig.Host.Engine.Service<TemplateRegistry>().Instantiate(key, holder.Transform).GetComponent<AIBase>()!;
        // Moves the hero off the origin, so that a mandrake placed at a default position would
        // fail the last check.
        Hero.Warp(new Vector3(2f, 0f, -1f));

        player.UseUltimate();

        var mandrake = Assert.Single(summons.SummonsOnScene);
        Assert.True(mandrake.isAIRunning);
        Assert.Equal(new Vector3(2f, 0f, -1f), mandrake.character!.Transform.Position);
    }

    /// <summary>
    /// Searched afresh at each read. Single throws unless exactly one particle system under the
    /// hero carries the dust key.
    /// </summary>
    private ParticleSystem Dust => Hero.Object.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
        .Single(p => p.Object.TemplateKey == EffectTemplates.Key("dust"));

    private const float GameHostFrame = Glimmora.Platform.Hosting.GameHost.FrameDelta;

    /// <summary>
    /// The device plays its script as frames pass, so press, hold and release are queued first. The
    /// one extra frame lets the release be read before the caller goes on.
    /// </summary>
    private void Hold(Key key, int frames)
    {
        input.PressKey(key);
        input.Hold(frames);
        input.ReleaseKey(key);
        rig.Host.Step(frames + 1);
    }

    /// <summary>
    /// The AI is passed in as the controller, so Spawn adds no plain one. Spawn does not list the
    /// monster with the manager either, so that is done here.
    /// </summary>
    private AIBase Monster(Vector3 at)
    {
        var ai = new SceneObject("monster").AddComponent<AIBase>();
        rig.Spawn<MonsterCharacter>(FighterRig.Fighter, at, ai);
        rig.Monsters.MonstersOnScene.Add(ai);
        return ai;
    }

    /// <summary>
    /// The box is 1 wide along X and 0.2 deep along Z, so one centred on either axis crosses a
    /// straight line from the origin along it.
    /// </summary>
    private static void Prop(Vector3 at)
    {
        var prop = new SceneObject("prop") { Layer = PhysicsLayers.NameToLayer("Map_Props") };
        prop.Transform.Position = at;
        prop.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.2f);
    }

    /// <summary>A weapon that only writes down each attack it is handed, and when: a copy, as the hero sets one request anew for each.</summary>
    private sealed class RecordingWeapon : WeaponBase
    {
        public List<(float At, AttackData Data)> Shots { get; } = [];

        public override void Attack(CharacterBase character, AttackData attackData) => Shots.Add((Time.TimeSinceStart, attackData.Copy()));
    }
}
