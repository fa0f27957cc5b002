/*
 * Stands a hero on the one spike tile of an otherwise empty room and steps the host to see what
 * its hit points lose. The constructor loads the game data if needed, arranges the room and then
 * builds the hero and warps it onto the spikes, so damage can begin with the first frames a test
 * steps.
 */
using Character;
using Character.Player;
using Data;
using Debuffs;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Run.Map;
using TileGrids.Grid;
using TileGrids.Tile;

namespace Glimmora.Tests.Combat;

/// <summary>The hero on real spike tiles: its damage step and the revival's invulnerability hold against traps too.</summary>
public sealed class TrapDamageTests : RoomFixture
{
    private const int Spikes = 100;
    private readonly PlayerCharacter hero;

    public TrapDamageTests()
    {
        if (!GameDataContainer.IsLoaded)
            GameDataLoader.LoadAll();
        new SceneObject("debuffs").AddComponent<DebuffManager>();
        var data = Empty();
        // The grid is indexed by row first: [10, 5] is the cell with x 5 and z 10 that the hero is
        // warped to below.
        data[10, 5] = (int)TileType._21004_Spikes;
        Arrange(data);
        var root = new SceneObject("hero");
        var controller = root.AddComponent<CharacterControllerBase>();
        hero = FighterBodies.Build<PlayerCharacter>(root.Transform, "hero", "Hero");
        controller.character = hero;
        controller.Init();
        hero.hasLastChance = false;
        hero.Warp(MapController.CenterCellToPosition(5, 0, 10, MapController.TileSize, MapController.TileGap));
    }

    [Fact]
    public void Standing_on_spikes_loses_one_spike_hit_per_damage_step()
    {
        hero.attributes.maxHp.Value = 100_000;
        hero.attributes.curHp.Value = 100_000;
        var step = hero.TakeDamageStep;

        host.StepSeconds(0.5f);
        Assert.InRange(100_000 - hero.attributes.curHp.Value, Spikes, 2 * Spikes);
        host.StepSeconds(4.5f);

        // The two waits add up to 5 s. With a step of 0.5 s that would make 10 hits, and 9 to 11
        // pass, as the first and last may fall on either side of the limits.
        var hits = (100_000 - hero.attributes.curHp.Value) / Spikes;
        Assert.InRange(hits, (int)(5f / step) - 1, (int)(5f / step) + 1);
    }

    [Fact]
    public void A_hero_revived_on_spikes_stays_whole_through_its_invulnerability_and_is_hurt_again_after()
    {
        hero.attributes.lives.Value = 2;
        var full = hero.attributes.maxHp.Value;
        host.StepUntil(() => hero.attributes.lives.Value == 1, "the first death on the spikes", 600);
        Assert.Equal(full, hero.attributes.curHp.Value);

        // No hit may land in the first 2.9 s after the revival, but one must by 3.4 s.
        host.StepSeconds(2.9f);
        Assert.Equal(full, hero.attributes.curHp.Value);
        host.StepSeconds(0.5f);
        Assert.True(hero.attributes.curHp.Value < full);
    }
}
