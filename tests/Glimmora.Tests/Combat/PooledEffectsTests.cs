/*
 * Spawns small particle effects through the effects manager and checks when an instance is in use,
 * when it returns to its pool and who receives it next. The constructor registers four templates
 * whose short, known lifetimes let the tests predict when an effect ends. A handle stands for one
 * use of an instance rather than for the instance itself, so several tests keep old handles and
 * check them after their use has ended.
 */
using System.Numerics;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Combat;

/// <summary>Effects from pools: reuse, temporary releases, late releases, world and self space.</summary>
public sealed class PooledEffectsTests : IDisposable
{
    private const string Burst = "Test/Burst";
    private const string Aura = "Test/Aura";
    private const string Trailing = "Test/Trailing";
    private const string Shedding = "Test/Shedding";

    private readonly FighterRig rig = new();

    public PooledEffectsTests()
    {
        var templates = rig.Host.Engine.Service<TemplateRegistry>();
        templates.Register(Burst, root => Particles(root, loop: false));
        templates.Register(Aura, root => Particles(root, loop: true));
        // The root is finished after about 0.3 seconds, but its tail emits for 0.3 and its
        // particles live 0.4, which keeps the effect alive for about 0.7.
        templates.Register(Trailing, root =>
        {
            Particles(root, loop: false);
            var tail = new SceneObject("tail", root.Transform).AddComponent<ParticleSystem>();
            (tail.Loop, tail.Duration, tail.StartLifetime, tail.EmissionRate) = (false, 0.3f, 0.4f, 50f);
        });
        // The looping system sits under a node of its own, so a test can move away either the
        // system alone or the node holding it.
        templates.Register(Shedding, root =>
        {
            Particles(root, loop: false);
            Particles(new SceneObject("embers", new SceneObject("holder", root.Transform).Transform), loop: true);
        });
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Emission lasts 0.1 seconds and a particle lives 0.2, so without a loop the system is over
    /// after about 0.3. The waits of 0.5 seconds in the tests rest on this.
    /// </summary>
    private static void Particles(SceneObject root, bool loop)
    {
        var system = root.AddComponent<ParticleSystem>();
        (system.Loop, system.Duration, system.StartLifetime, system.EmissionRate) = (loop, 0.1f, 0.2f, 50f);
    }

    private FXManager Effects => rig.Effects;

    [Fact]
    public void A_temporary_effect_returns_to_its_pool_once_nothing_of_it_is_alive_and_is_handed_out_again()
    {
        var burst = new FXElement { effect = Burst };
        var first = Effects.Spawn(burst, Vector3.Zero, isTemporary: true)!;
        Assert.True(first.IsActive);
        rig.Host.StepSeconds(0.5f);
        Assert.False(first.IsActive);

        // A different element object with the same effect key still receives the pooled instance,
        // now placed at the element's own offset.
        var second = Effects.Spawn(new FXElement { effect = Burst, position = Vector3.UnitX }, Vector3.Zero, isTemporary: true)!;
        Assert.Equal(1, Effects.InstanceCount);
        Assert.Equal(1f, second.Effect!.Transform.Position.X);
        Assert.Equal(first.Id, second.Id);
        // An element that names no effect yields no handle.
        Assert.Null(Effects.Spawn(new FXElement(), Vector3.Zero, isTemporary: true));
    }

    [Fact]
    public void An_effect_played_without_a_handle_goes_back_to_its_pool_once_done_while_a_held_use_stays()
    {
        var burst = new FXElement { effect = Burst };
        Effects.Play(burst, Vector3.Zero);
        Effects.Play(burst, Vector3.Zero);
        // Two uses at the same time need two instances, since the first is still busy when the
        // second begins.
        Assert.Equal((2, 2), (Effects.InstanceCount, Effects.ActiveCount));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(0, Effects.ActiveCount);

        Effects.Play(burst, Vector3.Zero);
        var held = Effects.Spawn(burst, Vector3.Zero, isTemporary: false)!;
        rig.Host.StepSeconds(0.5f);
        // The played use and the held one each took a pooled instance, so the total stays at 2 and
        // only the held one is still active.
        Assert.Equal((2, 1), (Effects.InstanceCount, Effects.ActiveCount));
        Assert.True(held.IsActive);
    }

    [Fact]
    public void A_temporary_effect_stays_while_a_child_system_outlives_its_root_and_goes_back_the_frame_after_the_last_one_stops()
    {
        var fx = Effects.Spawn(new FXElement { effect = Trailing }, Vector3.Zero, isTemporary: true)!;
        // The root's own system comes first in the list, so index 1 is the tail.
        var (root, tail) = (fx.Effect!.GetComponent<ParticleSystem>()!, fx.Effect.GetComponentsInChildren<ParticleSystem>()[1]);
        var frames = 0;
        // The limit of 120 frames ends the loop even if the tail never stops. The expected 0.7
        // seconds come to about 42 frames.
        for (; tail.IsPlaying && frames < 120; frames++)
        {
            Assert.True(fx.IsActive);
            rig.Host.Step();
        }
        Assert.False(root.IsPlaying);
        Assert.True(fx.IsActive);
        rig.Host.Step();
        Assert.False(fx.IsActive);
        Assert.InRange(frames, 40, 45);
    }

    // A looping system taken out from under a temporary effect (alone or with the node holding it) plays on where
    // it went; the effect it left must not wait on it for good.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_temporary_effect_goes_back_once_its_own_systems_end_after_a_looping_one_was_moved_away(bool holderMoves, bool toOtherNode)
    {
        var fx = Effects.Spawn(new FXElement { effect = Shedding }, Vector3.Zero, isTemporary: true)!;
        var embers = fx.Effect!.GetComponentsInChildren<ParticleSystem>()[1];
        rig.Host.Step();
        rig.Host.Step();
        // A null parent below puts the moved node at the top of the scene, and the other choice
        // puts it under an unrelated node.
        var moved = holderMoves ? embers.Transform.Parent! : embers.Transform;
        moved.SetParent(toOtherNode ? new SceneObject("elsewhere").Transform : null, keepWorld: true);

        rig.Host.StepSeconds(0.5f);

        Assert.False(fx.IsActive);
        Assert.True(embers.IsPlaying);
    }

    [Fact]
    public void A_late_release_of_an_ended_use_leaves_the_new_use_alone()
    {
        var burst = new FXElement { effect = Burst };
        var owned = Effects.Spawn(burst, Vector3.Zero, isTemporary: true)!;
        rig.Host.StepSeconds(0.5f);
        // The burst has ended, so its pooled instance goes to this new use and both handles now
        // refer to the same object. Releasing or stopping through the old one must not touch it.
        var other = Effects.Spawn(burst, Vector3.Zero, isTemporary: false)!;

        Effects.Release(owned);
        owned.Stop(immediately: true);

        Assert.True(other.IsActive);
        Assert.True(other.Effect!.ActiveSelf);
        Assert.True(other.IsAlive);
    }

    [Fact]
    public void A_looping_temporary_effect_stays_until_stopped_and_released()
    {
        var aura = Effects.Spawn(new FXElement { effect = Aura }, Vector3.Zero, isTemporary: true)!;
        rig.Host.StepSeconds(1f);
        Assert.True(aura.IsActive);
        Effects.StopAndRelease(aura);
        rig.Host.StepSeconds(0.5f);
        Assert.False(aura.IsActive);
    }

    [Fact]
    public void A_self_space_effect_follows_its_node_and_dies_with_it_while_a_world_one_stays()
    {
        var walker = new SceneObject("walker");
        var aura = new FXElement { effect = Aura };
        var follows = Effects.Spawn(aura, walker.Transform, Space.Self, isTemporary: false)!;
        var stays = Effects.Spawn(aura, walker.Transform, Space.World, isTemporary: false)!;
        walker.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(3f, follows.Effect!.Transform.Position.X);
        Assert.Equal(0f, stays.Effect!.Transform.Position.X);

        walker.Destroy();
        rig.Host.Step();
        Assert.False(follows.HasEffect);
        // The node took the effect with it when it was destroyed, and playing through the empty
        // handle must not throw.
        follows.Play();
        var again = Effects.Spawn(aura, Vector3.Zero, isTemporary: false)!;
        Assert.True(again.HasEffect);
        // The first two uses were never released, so the third needs a new instance, and the
        // destroyed one still counts.
        Assert.Equal(3, Effects.InstanceCount);
    }

    [Fact]
    public void Clearing_every_particle_lets_finished_temporary_effects_go_back_at_their_next_test()
    {
        var burst = Effects.Spawn(new FXElement { effect = Burst }, Vector3.Zero, isTemporary: true)!;
        // Emission has ended by 0.12 seconds but particles live 0.2, so some are still alive and
        // only the clearing can explain the check below.
        rig.Host.StepSeconds(0.12f);
        Effects.ClearAllParticles();
        Assert.False(burst.IsAlive);
        rig.Host.Step(2);
        Assert.False(burst.IsActive);
    }
}
