/*
 * Runs particle systems on a GameHost and checks when they emit, how many particles live and when
 * a whole effect, meaning a system with those below it, counts as alive. NewSystem builds each
 * system with known duration, lifetime and rate, so the expected counts follow from simple
 * arithmetic. Time passes only through host steps, while calls such as Play, Stop and Clear are
 * often checked straight after they return.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void A_one_shot_system_emits_for_its_duration_and_stays_alive_until_its_last_particle_dies()
    {
        var system = NewSystem("spark", duration: 1f, lifetime: 0.5f);

        // Ten particles a second with a lifetime of 0.5 s: five have been emitted and none has
        // died yet.
        host.StepSeconds(0.5f);
        Assert.True(system.IsEmitting);
        Assert.Equal(5, system.ParticleCount);

        // At 1.25 s the duration of 1 s is over, but particles emitted after 0.75 s are still
        // alive and keep the system playing.
        host.StepSeconds(0.75f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.True(system.IsEffectAlive());

        // At 1.55 s even a particle emitted at the very end, at 1 s, has outlived its 0.5 s.
        host.StepSeconds(0.3f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsEffectAlive());
    }

    [Fact]
    public void Looping_fires_its_bursts_every_cycle_and_never_stops_by_itself()
    {
        // With a rate of 0 the burst is the only source of particles, and their 0.2 s lifetime
        // leaves the system empty before the next 0.5 s cycle.
        var system = NewSystem("ring", duration: 0.5f, lifetime: 0.2f, rate: 0f);
        system.Bursts.Add(new ParticleBurst(0f, 8));
        system.Loop = true;
        var seen = new List<int>();

        // 110 frames are about 1.83 s: bursts at 0, 0.5, 1 and 1.5 s, the last of them gone by
        // about 1.7 s and the next not yet due.
        for (var frame = 0; frame < 110; frame++)
        {
            host.Step();
            // Only changes between filled and empty are noted, so the list holds one entry per
            // phase rather than one per frame.
            if (system.ParticleCount > 0 && (seen.Count == 0 || seen[^1] == 0))
                seen.Add(system.ParticleCount);
            else if (system.ParticleCount == 0 && seen.Count > 0 && seen[^1] != 0)
                seen.Add(0);
        }

        Assert.Equal([8, 0, 8, 0, 8, 0, 8, 0], seen);
        Assert.True(system.IsPlaying && system.IsEmitting);
    }

    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, true)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, false)]
    public void Stop_ends_emission_and_the_behaviour_decides_whether_particles_play_out(ParticleStopBehavior behavior, bool aliveAfterStop)
    {
        var system = NewSystem("dust", duration: 5f, lifetime: 0.5f);
        host.StepSeconds(1f);

        system.Stop(behavior: behavior);
        host.Step();

        Assert.False(system.IsEmitting);
        Assert.Equal(aliveAfterStop, system.IsEffectAlive());
        Assert.Equal(aliveAfterStop, system.IsPlaying);
        // Together with the step above this exceeds the 0.5 s lifetime, so particles left to play
        // out are gone too.
        host.StepSeconds(0.5f);
        Assert.False(system.IsEffectAlive());
    }

    [Fact]
    public void Clear_removes_the_particles_but_emission_goes_on()
    {
        var system = NewSystem("fire", duration: 5f, lifetime: 2f);
        host.StepSeconds(1f);

        // With a 2 s lifetime nothing has died after one second, so only Clear can account for the
        // empty system.
        system.Clear();

        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsEmitting);
        host.StepSeconds(0.5f);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void Operations_reach_child_systems_and_a_child_keeps_the_effect_alive()
    {
        var parent = NewSystem("explosion", duration: 0.2f, lifetime: 0.1f, playOnAwake: false);
        var child = NewSystem("smoke", duration: 0.2f, lifetime: 1f, playOnAwake: false, parent: parent.Transform);

        parent.Play();
        Assert.True(child.IsPlaying);
        // The parent is finished after 0.2 + 0.1 = 0.3 s, while the smoke's particles live up to
        // about 1.2 s.
        host.StepSeconds(0.5f);

        Assert.False(parent.IsEffectAlive(withChildren: false));
        Assert.True(parent.IsEffectAlive());

        // The parent has already finished by itself, yet the stop must still reach the child.
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsEffectAlive());

        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
    }

    // The effect remembers its systems between questions: what comes, goes or moves below it must still count.
    [Fact]
    public void An_effect_s_liveness_follows_systems_added_moved_and_destroyed_below_it()
    {
        var effect = NewSystem("explosion", duration: 0.1f, lifetime: 0.05f, playOnAwake: false);
        // Carries no system itself, so the smoke added below it sits two levels under the effect.
        var sparks = new SceneObject("sparks", effect.Transform);
        Assert.False(effect.IsEffectAlive());

        var late = NewSystem("late smoke", duration: 1f, lifetime: 1f, parent: sparks.Transform);
        Assert.True(effect.IsEffectAlive());

        // Moving is checked without a step in between, whereas destroying below is given a frame.
        late.Transform.SetParent(null);
        Assert.False(effect.IsEffectAlive());
        late.Transform.SetParent(sparks.Transform);
        Assert.True(effect.IsEffectAlive());

        late.Object.Destroy();
        host.Step();
        Assert.False(effect.IsEffectAlive());
    }

    [Fact]
    public void An_effect_tells_it_has_ended_once_when_its_last_system_stops()
    {
        var effect = NewSystem("explosion", duration: 0.2f, lifetime: 0.1f, playOnAwake: false);
        var smoke = NewSystem("smoke", duration: 0.2f, lifetime: 0.5f, playOnAwake: false, parent: effect.Transform);
        var ends = new List<(bool Alive, bool SmokePlays)>();
        // The state is captured inside the handler: by the time the event is raised, the whole
        // effect must already read as ended.
        effect.EffectEnded += e => ends.Add((e.IsEffectAlive(), smoke.IsPlaying));
        effect.Play();

        // The explosion is done after 0.3 s, but smoke emitted up to 0.2 s lives until about 0.7
        // s, so the end must wait for the second step.
        host.StepSeconds(0.4f);
        Assert.False(effect.IsPlaying);
        Assert.Empty(ends);
        host.StepSeconds(0.5f);
        Assert.Equal([(false, false)], ends);

        effect.Play();
        // Clearing ends the effect on the spot, so the second notification arrives without a
        // frame.
        effect.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void Duration_can_change_only_while_the_system_does_not_emit()
    {
        var system = NewSystem("mark", duration: 1f, lifetime: 0.5f);
        // Announces the error that the refused assignment below is going to log.
        host.AllowError("stop it before changing its duration");

        system.Duration = 3f;
        Assert.Equal(1f, system.Duration);
        Assert.Contains(host.Log, m => m.Type == LogType.Error && m.Text.Contains("mark"));

        system.Stop();
        // Once stopped, the new duration is accepted: after playing again the system still emits
        // at 2 s and has ended at 3.1 s.
        system.Duration = 3f;
        system.Play();
        host.StepSeconds(2f);
        Assert.True(system.IsEmitting);
        host.StepSeconds(1.1f);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void Scaled_systems_pause_with_the_game_and_unscaled_ones_run_on()
    {
        var world = NewSystem("hit", duration: 1f, lifetime: 0.1f);
        var ui = NewSystem("reward", duration: 1f, lifetime: 0.1f);
        ui.UseUnscaledTime = true;
        Time.TimeScale = 0f;

        // 1.5 s covers the unscaled system's duration and last particle, 1.1 s in all, while the
        // scaled one has not advanced at all.
        host.StepSeconds(1.5f);

        Assert.True(world.IsEmitting);
        Assert.Equal(0f, world.Time);
        Assert.False(ui.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_removes_its_particles_and_activating_plays_again()
    {
        var system = NewSystem("aura", duration: 5f, lifetime: 2f);
        host.StepSeconds(1f);

        system.Object.SetActive(false);
        Assert.False(system.IsEffectAlive());
        host.Step(10);
        Assert.Equal(0, system.ParticleCount);

        // No Play call follows: NewSystem left PlayOnAwake on, and activation has to restart the
        // system.
        system.Object.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void Emission_pauses_at_the_particle_cap()
    {
        var system = NewSystem("swarm", duration: 10f, lifetime: 5f, rate: 100f);
        system.MaxParticles = 20;

        // Uncapped, 100 particles would be alive after one second, since each lives 5 s; the cap
        // of 20 is reached after about 0.2 s.
        host.StepSeconds(1f);

        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void A_steady_emitter_holds_one_lifetime_of_particles_also_when_its_lifetime_grows_while_it_emits()
    {
        // One particle a frame: the alive ones are those of the last lifetime, oldest dying first.
        var system = NewSystem("trail", duration: 10f, lifetime: 0.25f, rate: 60f);
        system.Loop = true;
        // Twice the lifetime, so the count has settled at 60 x 0.25 = 15. The checks allow one
        // more or less for frame rounding.
        host.StepSeconds(0.5f);
        var held = new List<int>();
        for (var frame = 0; frame < 30; frame++, host.Step())
            held.Add(system.ParticleCount);
        Assert.All(held, count => Assert.InRange(count, 14, 16));

        system.StartLifetime = 0.5f;
        held.Clear();
        for (var frame = 0; frame < 90; frame++, host.Step())
            held.Add(system.ParticleCount);
        // The older particles die on their shorter lifetime while the newer ones pile up: never fewer, never more than 30.
        Assert.All(held.Zip(held.Skip(1)), pair => Assert.InRange(pair.Second, pair.First, 31));
        // After 60 frames, one second, the particles with the old lifetime are gone and the count
        // has settled at 60 x 0.5 = 30.
        Assert.All(held[60..], count => Assert.InRange(count, 29, 31));

        system.Stop();
        host.StepSeconds(0.55f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    /// <summary>
    /// Builds a non-looping system on its own object and, unless told otherwise, starts it without
    /// touching child systems.
    /// </summary>
    private ParticleSystem NewSystem(string name, float duration, float lifetime, float rate = 10f, bool playOnAwake = true, Transform? parent = null)
    {
        // Kept off until the end so that adding the component does not start the system: its
        // duration is refused while it emits.
        var system = new ParticleSystem { PlayOnAwake = false };
        system.Loop = false;
        system.StartLifetime = lifetime;
        system.EmissionRate = rate;
        var owner = new SceneObject(name, parent);
        owner.AddComponent(system);
        system.Duration = duration;
        // Set only now, for later activations of the object; the first start is the explicit Play
        // below.
        system.PlayOnAwake = playOnAwake;
        if (playOnAwake)
            system.Play(withChildren: false);
        return system;
    }

}
