/*
 * Follows dropped items from the floor to the hero: they lie still until released, fly when near
 * enough and run their callback once on arrival. The tests count callbacks and compare them with
 * the items on the scene and in the pool, stepping the rig's clock in between.
 */
using System.Numerics;
using Utility.ItemCollector;

namespace Glimmora.Tests.Run.Flow;

public sealed class FloorLootTests
{
    [Fact]
    public void Items_wait_for_the_release_then_fly_to_the_hero_and_are_collected_once_even_while_paused()
    {
        using var rig = new RunRig();
        var collected = 0;
        rig.Collector.DropItem(CollectorItemType.Gold, new Vector3(3f, 0f, -3f), () => collected++);
        rig.Host.StepSeconds(2f);
        Assert.Equal(1, rig.Collector.ItemsOnScene.Value);
        Assert.Equal(0, collected);

        // Release and flight both happen under the pause, so the coin arrives only if the
        // collector keeps moving while the game is paused.
        global::Game.Pause.PauseManager.Pause(Token.Instance);
        rig.Collector.Release();
        rig.Host.StepUntil(() => collected > 0, "the coin is collected", 600);
        global::Game.Pause.PauseManager.Unpause(Token.Instance);
        rig.Host.Step(2);

        Assert.Equal(1, collected);
        Assert.Equal(0, rig.Collector.ItemsOnScene.Value);
        Assert.Equal(2, rig.Collector.collectors[0].PoolCount);
    }

    [Fact]
    public void Reset_collects_every_item_at_once_and_a_kind_without_collector_drops_nothing()
    {
        using var rig = new RunRig();
        var collected = 0;
        for (var i = 0; i < 3; i++)
            rig.Collector.DropItem(CollectorItemType.Gold, () => collected++);
        // The 100 makes a wrong callback visible: with a heart collected the total would be 103
        // and not 3.
        rig.Collector.DropItem(CollectorItemType.Heart, () => collected += 100);
        rig.Host.Step(1);
        Assert.Equal(3, rig.Collector.ItemsOnScene.Value);

        rig.Collector.Reset();

        Assert.Equal(3, collected);
        Assert.Empty(rig.Collector.collectors[0].OnScene);
        Assert.Equal(3, rig.Collector.collectors[0].PoolCount);
    }

    [Fact]
    public void A_released_item_beyond_the_magnet_distance_waits_in_the_air()
    {
        using var rig = new RunRig();
        rig.Collector.collectors[0].magnetDistance = 2f;
        var collected = 0;
        // Lands far outside the magnet distance of 2, so the release lifts the item but does not
        // draw it in.
        rig.Collector.DropItem(CollectorItemType.Gold, new Vector3(0f, 0f, -20f), () => collected++);
        rig.Collector.Release();
        rig.Host.StepSeconds(3f);
        Assert.Equal(ItemState.InAction, rig.Collector.collectors[0].OnScene[0].State);

        // Puts the hero one unit from the item, inside the magnet distance, and the waiting flight
        // can finish.
        rig.Hero.character!.Transform.Position = rig.Collector.collectors[0].OnScene[0].Transform.Position + Vector3.UnitX;
        rig.Host.StepUntil(() => collected > 0, "the coin is collected", 300);
    }

    private sealed class Token : global::Game.Pause.ICanPause
    {
        /// <summary>
        /// One shared instance, so that the pause is lifted by the same object that set it.
        /// </summary>
        public static readonly Token Instance = new();
    }
}
