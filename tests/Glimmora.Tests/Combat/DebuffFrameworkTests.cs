/*
 * Checks how the debuff manager copies, runs and drops debuffs, with two small debuffs made for
 * the purpose. Burn has a duration, ticks and a refresh and logs its calls, so a test can compare
 * the exact order of events; Orbit stacks and outlives its carrier's death. A template goes in
 * through ApplyTo, its clone is fetched from the carrier's list, and time then moves either
 * through Pass with a chosen delta or through the host's frames. Ending a debuff and taking it off
 * the list are separate steps, and several tests look between them.
 */
using System.Numerics;
using Character;
using Debuffs;

namespace Glimmora.Tests.Combat;

/// <summary>The debuff lifecycle: clones of templates, refresh, stack, ticks, durations, removal and carriers.</summary>
public sealed class DebuffFrameworkTests : IDisposable
{
    private readonly FighterRig rig = new();

    public void Dispose() => rig.Dispose();

    private sealed class Burn : DebuffBase, IDurable, ITickable, IRefreshable
    {
        public List<string> Calls { get; } = [];

        public float Duration { get; set; } = 0.5f;

        public float Cooldown { get; set; } = 0.4f;

        public float TickStep { get; set; } = 0.1f;

        public int TickCount { get; set; }

        public void Tick() => Calls.Add("tick");

        public void Refresh()
        {
            // Time and TickCount go back together, so the duration and the count of ticks both
            // start over.
            Time = 0f;
            TickCount = 0;
            Calls.Add("refresh");
        }

        /// <summary>
        /// Only the settings are copied; the clone starts with its own empty log, no time and no
        /// ticks.
        /// </summary>
        public override IDebuff Clone() => new Burn { Duration = Duration, Cooldown = Cooldown, TickStep = TickStep };

        protected override void OnInit(CharacterBase character) => Play(false);

        protected override void OnFinish(bool immediately) => Calls.Add("finish");

        protected override void OnTerminate(bool immediately) => Calls.Add("terminate");

        protected override void OnRelease(bool immediately) => Calls.Add("release");
    }

    private sealed class Orbit : DebuffBase, IStackable
    {
        public List<IDebuff> Stacked { get; set; } = [];

        /// <summary>
        /// The first Orbit on a carrier stays in the manager's list and collects later ones here,
        /// so these do not appear as entries of their own.
        /// </summary>
        public void Stack(IDebuff debuff) => Stacked.Add(debuff);

        public void Unstack(IDebuff debuff) => Stacked.Remove(debuff);

        public override IDebuff Clone() => new Orbit();

        protected override void OnInit(CharacterBase character) => Play(false);

        // Survives its carrier's death, as the hero's orbiting bullets do.
        protected override void OnFinish(bool immediately) => State = DebuffState.Active;
    }

    private MonsterCharacter Fighter() => rig.Spawn<MonsterCharacter>(FighterRig.Fighter, Vector3.Zero);

    /// <summary>
    /// Single throws unless the carrier has exactly one debuff, so tests with several kinds pick
    /// theirs by type.
    /// </summary>
    private Burn Live(CharacterBase body) => (Burn)rig.Debuffs.CharacterDebuffs(body).Single();

    [Fact]
    public void A_template_is_cloned_onto_each_carrier_and_never_listed_itself()
    {
        var (a, b) = (Fighter(), Fighter());
        var template = new Burn { Duration = 2f };
        rig.Debuffs.ApplyTo(a, template);
        rig.Debuffs.ApplyTo(b, template);

        Assert.NotSame(template, Live(a));
        Assert.NotSame(Live(a), Live(b));
        Assert.Equal(2f, Live(b).Duration);
        // The template keeps no carrier and stays inactive, which is why one object can serve both
        // fighters.
        Assert.Null(template.Character);
        Assert.Equal(DebuffState.Inactive, template.State);
    }

    [Fact]
    public void A_second_application_refreshes_or_stacks_and_otherwise_changes_nothing()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new Burn());
        rig.Host.Step(10);
        // A new Burn meets the live one by its type, not its identity; the live one is refreshed
        // and the new one is not listed.
        rig.Debuffs.ApplyTo(fighter, new Burn());
        Assert.Equal(0f, Live(fighter).Time);
        Assert.Contains("refresh", Live(fighter).Calls);

        rig.Debuffs.ApplyTo(fighter, new Orbit());
        rig.Debuffs.ApplyTo(fighter, new Orbit());
        rig.Debuffs.ApplyTo(fighter, new InvulnerabilityDebuff { Duration = 1f });
        rig.Debuffs.ApplyTo(fighter, new InvulnerabilityDebuff { Duration = 9f });

        // One Burn, one Orbit and one invulnerability remain from six applications.
        Assert.Equal(3, rig.Debuffs.CharacterDebuffs(fighter).Count());
        Assert.Single(rig.Debuffs.CharacterDebuffs(fighter).OfType<Orbit>().Single().Stacked);
        // The second invulnerability is dropped whole, so the first keeps its 1 s and the 9 s are
        // lost.
        Assert.Equal(1f, rig.Debuffs.CharacterDebuffs(fighter).OfType<InvulnerabilityDebuff>().Single().Duration);
    }

    [Fact]
    public void Ticks_come_once_per_step_never_twice_a_frame_and_not_in_the_first_pass()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new Burn { TickStep = 0.001f, Duration = 10f });
        var burn = Live(fighter);
        // Calling Pass directly gives the debuff a chosen delta without stepping the host. 0.5 s
        // would hold 500 steps of 0.001 s, yet a pass gives one tick at most, and the first gives
        // none.
        rig.Debuffs.Pass(0.5f);
        Assert.Empty(burn.Calls);
        rig.Debuffs.Pass(0.5f);
        Assert.Equal(["tick"], burn.Calls);
        rig.Debuffs.Pass(0.5f);
        Assert.Equal(["tick", "tick"], burn.Calls);
    }

    [Fact]
    public void A_durable_debuff_finishes_in_the_first_pass_past_its_duration_and_is_gone_at_its_end()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new Burn { Duration = 0.5f, Cooldown = 0f, TickStep = 0.1f });
        var burn = Live(fighter);
        for (var i = 0; i < 6; i++)
            rig.Debuffs.Pass(0.1f);
        Assert.Single(rig.Debuffs.CharacterDebuffs(fighter));
        // The seventh pass is the first beyond 0.5 s. The passes from the second to the seventh
        // tick once each, making six, and with no cooldown the finish, terminate and release
        // follow in that same pass.
        rig.Debuffs.Pass(0.1f);

        Assert.Empty(rig.Debuffs.CharacterDebuffs(fighter));
        Assert.Equal(["tick", "tick", "tick", "tick", "tick", "tick", "finish", "terminate", "release"], burn.Calls);
    }

    [Fact]
    public void Removal_terminates_at_once_and_the_pass_releases_and_forgets()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new Burn());
        var burn = Live(fighter);
        // Removal skips the finish: the state is Terminated at once, but the entry stays listed
        // until the pass releases it.
        rig.Debuffs.RemoveFor(fighter);
        Assert.Equal(DebuffState.Terminated, burn.State);
        Assert.Single(rig.Debuffs.CharacterDebuffs(fighter));
        rig.Debuffs.Pass(0.016f);
        Assert.Empty(rig.Debuffs.CharacterDebuffs(fighter));
        Assert.Equal(["terminate", "release"], burn.Calls);
    }

    [Fact]
    public void A_dead_carrier_finishes_its_debuffs_and_a_gone_one_terminates_them()
    {
        var (dead, gone) = (Fighter(), Fighter());
        rig.Debuffs.ApplyTo(dead, new Burn());
        rig.Debuffs.ApplyTo(dead, new Orbit());
        rig.Debuffs.ApplyTo(gone, new Burn());
        // The references are taken now because the list no longer holds these debuffs after the
        // steps below.
        var (deadBurn, goneBurn) = (rig.Debuffs.CharacterDebuffs(dead).OfType<Burn>().Single(), rig.Debuffs.CharacterDebuffs(gone).OfType<Burn>().Single());
        dead.Controller!.Kill();
        gone.Object.Destroy();
        rig.Host.Step(2);

        // Death ends a debuff through finish, while a destroyed carrier goes straight to
        // terminate; both are released.
        Assert.Equal(["finish", "release"], deadBurn.Calls);
        Assert.Equal(["terminate", "release"], goneBurn.Calls);
        // Orbit stays because its OnFinish sets the state back to Active.
        Assert.IsType<Orbit>(Assert.Single(rig.Debuffs.CharacterDebuffs(dead)));
        // A dead carrier takes no new debuff, so Orbit is still the single entry.
        rig.Debuffs.ApplyTo(dead, new Burn());
        Assert.Single(rig.Debuffs.CharacterDebuffs(dead));
    }

    [Fact]
    public void Playing_the_debuffs_of_a_dead_carrier_terminates_them()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new Burn());
        var burn = Live(fighter);
        fighter.Controller!.DisableCharacter();
        Assert.Equal(DebuffState.Paused, burn.State);
        fighter.attributes.curHp.Value = 0;
        // Playing would normally resume a paused debuff, but with the carrier at 0 points it is
        // terminated instead.
        rig.Debuffs.PlayFor(fighter);
        Assert.Equal(DebuffState.Terminated, burn.State);
    }
}
