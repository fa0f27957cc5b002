/*
 * Places hazard, door and text tiles in a room and checks what they do to bodies, paths and labels
 * as the host is stepped. Most tests fill a grid, hand it to Arrange and fetch the placed tile
 * with At; the grid is indexed row first, while At and Centre take the column first. Body stands a
 * recording character on a cell, so a hazard's effect is read from its hit list. Tests that ask
 * for paths rebuild the navigation surface after arranging, and those that need a run's plan set
 * it in GameDataContainer.
 */
using System.Numerics;
using Abilities;
using Character;
using Data;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using TileGrids.Layer;
using TileGrids.Tile.Timber;
using TileGrids.Tile;
using UI.Common;

namespace Glimmora.Tests.Run.Map;

public sealed class RoomHazardsTests : RoomFixture
{
    /// <summary>
    /// Stands in for a hero or a monster: it keeps each hit in order and never calls the base
    /// method, so its health plays no part in the results.
    /// </summary>
    private sealed class Dummy : CharacterBase
    {
        public readonly List<(int Damage, DamageType Type)> Hits = [];

        public override bool TakeDamage(int damage, bool isCrit, DamageType damageType)
        {
            Hits.Add((damage, damageType));
            return false;
        }
    }

    /// <summary>
    /// Builds a character from a kinematic body and a sphere collider. The layer decides which side
    /// it is on, and wallWalk gives it the ability that the hazards here are expected to spare.
    /// </summary>
    private Dummy Body(Vector3 position, int layer, bool wallWalk = false)
    {
        var body = new SceneObject("body") { Layer = layer };
        body.Transform.Position = position;
        body.AddComponent<KinematicBody>();
        body.AddComponent<SphereCollider>();
        var dummy = body.AddComponent<Dummy>();
        // Half a second between hits; the spikes test counts on this value.
        dummy.attributes.takeDamageStep.Value = 0.5f;
        if (wallWalk)
            dummy.attributes.Abilities.Add(new WallWalkAbility { type = AbilityType.WallWalk });
        return dummy;
    }

    private static Vector3 Centre(int x, int z) => TileGrids.Grid.MapController.CenterCellToPosition(x, 0, z, TileGrids.Grid.MapController.TileSize, TileGrids.Grid.MapController.TileGap);

    [Fact]
    public void A_log_slides_between_its_ends_turning_short_of_them_and_hurts_only_the_heros_side()
    {
        // The track fills row 8: the start in column 1, seven horizontal pieces in columns 2 to 8
        // and the right end in column 9.
        var data = Empty();
        data[8, 1] = (int)TileType._22006_TimberLeftStart;
        for (var x = 2; x < 9; x++)
            data[8, x] = (int)TileType._22010_TimberHorizontal;
        data[8, 9] = (int)TileType._22005_TimberRight;
        Arrange(data);

        var start = (TimberEndTile)At(LayerType.Traps, 1, 8)!;
        var log = start.timber!;
        Assert.Same(At(LayerType.Traps, 9, 8), log.End);
        var xs = new List<float>();
        // The samples have to take in both turning points, or the smallest and largest x would not
        // be the ends of the slide.
        for (var i = 0; i < 400; i++)
        {
            host.Step();
            xs.Add(log.Transform.Position.X);
        }
        // The log's centre turns 0.6 short of each end cell's centre: 1.5 + 0.6 = 2.1 on the left
        // and 9.5 - 0.6 = 8.9 on the right, compared to one decimal.
        Assert.Equal(1.5f + 0.6f, xs.Min(), 1);
        Assert.Equal(9.5f - 0.6f, xs.Max(), 1);

        // The three bodies share one cell and differ only in layer and ability, so once the hero
        // is hit, the empty lists of the other two show that the log passed them over.
        var hero = Body(Centre(5, 8), PhysicsLayers.CharacterTeam0);
        var monster = Body(Centre(5, 8), PhysicsLayers.CharacterTeam1);
        var walker = Body(Centre(5, 8), PhysicsLayers.CharacterTeam0, wallWalk: true);
        host.StepUntil(() => hero.Hits.Count > 0, "the log hits the hero", 600);
        Assert.Equal((100, DamageType.Timbers), hero.Hits[0]);
        Assert.Empty(monster.Hits);
        Assert.Empty(walker.Hits);
    }

    [Fact]
    public void A_start_pairs_with_the_nearest_matching_end_when_two_tracks_share_a_line()
    {
        // Row 8 holds one track from column 0 to 3 and another from 5 to 8. The start in column 0
        // must skip the left piece in column 2, which is no match, and stop at 3 rather than run
        // on to the end in column 8.
        var data = Empty();
        data[8, 0] = (int)TileType._22006_TimberLeftStart;
        data[8, 2] = (int)TileType._22007_TimberLeft;
        data[8, 3] = (int)TileType._22005_TimberRight;
        data[8, 5] = (int)TileType._22006_TimberLeftStart;
        data[8, 8] = (int)TileType._22005_TimberRight;
        Arrange(data);

        Assert.Same(At(LayerType.Traps, 3, 8), ((TimberEndTile)At(LayerType.Traps, 0, 8)!).timber!.End);
        Assert.Same(At(LayerType.Traps, 8, 8), ((TimberEndTile)At(LayerType.Traps, 5, 8)!).timber!.End);
    }

    [Fact]
    public void Spikes_hurt_a_hero_standing_on_them_once_per_damage_cooldown()
    {
        var data = Empty();
        data[10, 5] = (int)TileType._21004_Spikes;
        Arrange(data);
        var hero = Body(Centre(5, 10), PhysicsLayers.CharacterTeam0);
        var walker = Body(Centre(5, 10), PhysicsLayers.CharacterTeam0, wallWalk: true);

        // With a cooldown of 0.5 s, hits fall at about 0, 0.5 and 1.0 s; a fourth would need about
        // 1.5 s, so 1.2 s leaves room on both sides for frame timing.
        host.StepSeconds(1.2f);

        Assert.Equal(3, hero.Hits.Count);
        Assert.All(hero.Hits, hit => Assert.Equal((100, DamageType.Spikes), hit));
        Assert.Empty(walker.Hits);
    }

    /// <summary>
    /// The factor is added to one: 10 × 1.25 = 12.5 gives 12 and 10 × 1.35 = 13.5 gives 14.
    /// Rounding halves up would turn the first into 13, and cutting the fraction would turn the
    /// second into 13. The third case, 100 × 1.25 = 125, needs no rounding.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.25f, 12)]
    [InlineData(10f, 0.35f, 14)]
    [InlineData(100f, 0.25f, 125)]
    public void Trap_damage_takes_the_rooms_trap_modifier_rounded_half_to_even(float baseDamage, float modifier, int expected)
    {
        var plan = new global::Data.Stage.ChapterData();
        plan.Maps.Add(new global::Data.Stage.MapData { Layers = [0], TrapHitAttributeModifier = new(Character.Attributes.AttributeModifierType.Factor, modifier) });
        // Damage is given only the base value, so the room's modifier has to reach it through the
        // current chapter data.
        GameDataContainer.Chapter.CurrentChapterData = plan;
        Assert.Equal(expected, TrapHit.Damage(baseDamage));
    }

    [Fact]
    public void The_door_follows_the_door_rule_and_blocks_the_way_out_while_shut()
    {
        // An empty grid is enough, because arranging also lays the edge tiles, the door in column
        // 6 among them.
        Arrange(Empty());
        nav.Rebuild(11, 21);
        var door = (TopEdgeTile)At(LayerType.Edges, 6, 0)!;
        // A positive z lies beyond the top edge, as the room's rows run towards negative z.
        var outside = new Vector3(5.5f, 0f, 2.8f);
        var inside = Centre(5, 10);
        var path = new NavPath();

        Assert.True(door.doorClose!.ActiveSelf);
        Assert.False(door.doorOpen!.ActiveSelf);
        // CalculatePath can succeed with a path that stops short, so the way counts as shut when
        // either the call fails or the status is not complete.
        Assert.False(NavigationWorld.Current.CalculatePath(inside, outside, NavAreas.AllAreas, path) && path.Status == NavPathStatus.Complete);

        // The surface is not rebuilt here: opening the door must clear the way by itself.
        GameDataContainer.Stage.DoorIsOpen.Value = true;
        Assert.True(door.doorOpen.ActiveSelf);
        Assert.False(door.door!.Enabled);
        Assert.True(NavigationWorld.Current.CalculatePath(inside, outside, NavAreas.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);

        // Once cleared from the map, the door must no longer listen to the rule: the value turns
        // false, yet the tile still held here keeps its open look.
        map.Clear();
        GameDataContainer.Stage.DoorIsOpen.Value = false;
        Assert.True(door.doorOpen.ActiveSelf);
    }

    [Fact]
    public void The_door_labels_the_next_room_with_its_number_and_mark()
    {
        var plan = new global::Data.Stage.ChapterData();
        plan.Maps.AddRange([Room(1, global::Data.Stage.MapType.Default), Room(2, global::Data.Stage.MapType.Boss), Room(3, global::Data.Stage.MapType.Tutor1)]);
        GameDataContainer.Chapter.CurrentChapterData = plan;
        (string, bool, bool) Door()
        {
            // The room is laid out again on each call, so that the door is placed anew and takes
            // its label from the current map index.
            Arrange(Empty());
            var door = (TopEdgeTile)At(LayerType.Edges, 6, 0)!;
            return (door.levelText!.Text, door.boss!.ActiveSelf, door.shield!.ActiveSelf);
        }

        // From room 1 the door announces room 2 with the boss mark; from room 2 it announces the
        // tutorial room with the shield and no number. Room 3 is the last, with none to follow,
        // and its door shows "3" without a mark.
        Assert.Equal(("2", true, false), Door());
        plan.CurrentMapIndex = 1;
        Assert.Equal(("", false, true), Door());
        plan.CurrentMapIndex = 2;
        Assert.Equal(("3", false, false), Door());
    }

    [Fact]
    public void The_tutorial_text_is_hidden_when_placed_and_fades_in_on_the_tutorial_event_while_placed()
    {
        var data = Empty();
        data[12, 5] = (int)TileType._10000_Tutor1;
        Arrange(data);
        var text = ((TutorText1Tile)At(LayerType.NPC, 5, 12)!).text!;
        Assert.Equal(0f, text.Alpha);

        DynamicUI.Tutor.ShowText1();
        host.StepSeconds(1.1f);
        Assert.Equal(1f, text.Alpha, 3);

        // The text is still fully visible from the first fade, so its alpha is set back to 0 by
        // hand; a removed tile that still heard the event would raise it again.
        map.Clear();
        text.Alpha = 0f;
        DynamicUI.Tutor.ShowText1();
        host.StepSeconds(1.1f);
        Assert.Equal(0f, text.Alpha);
    }

    [Fact]
    public void The_surface_lets_each_area_mask_cross_only_its_own_cells()
    {
        // Water across row 6 and stone across row 12 cut the room into three bands with no way
        // round, so a path between bands has to cross the bar itself.
        var data = Empty();
        for (var x = 0; x < 11; x++)
        {
            data[6, x] = (int)TileType._21006_Water;
            data[12, x] = (int)TileType._21001_Stone;
        }
        Arrange(data);
        nav.Rebuild(11, 21);
        var (above, between, below) = (Centre(5, 3), Centre(5, 9), Centre(5, 16));
        var path = new NavPath();
        // The mask holds the single bit of the named area, and a path that ends early does not
        // count as a crossing.
        bool Crosses(Vector3 from, Vector3 to, string area) =>
            NavigationWorld.Current.CalculatePath(from, to, 1 << NavAreas.GetAreaFromName(area), path) && path.Status == NavPathStatus.Complete;

        // In each pair the first value is the way over the water and the second the way over the
        // stone.
        Assert.Equal((false, false), (Crosses(above, between, "All"), Crosses(between, below, "All")));
        Assert.Equal((false, true), (Crosses(above, between, "Ignore Props"), Crosses(between, below, "Ignore Props")));
        Assert.Equal((true, false), (Crosses(above, between, "Ignore Water"), Crosses(between, below, "Ignore Water")));
        Assert.Equal((true, true), (Crosses(above, between, "Ignore Props And Water"), Crosses(between, below, "Ignore Props And Water")));
        // Half a unit to the left of column 0 is already off the surface, whatever the mask.
        Assert.False(NavigationWorld.Current.IsOnSurface(new Vector3(-0.5f, 0f, -10f), NavAreas.AllAreas));
    }

    [Fact]
    public void Tile_requests_for_no_tile_give_nothing_and_only_unknown_ids_are_logged()
    {
        using var messages = new LogCapture();
        // The m_map key has to be on for the map's log lines to be written; without it the unknown
        // id would leave no message to compare.
        new Glimmora.Platform.Objects.SceneObject("Debug").AddComponent<Nubrick.Helpers.DebugHelper.DInspector>().Keys["m_map"] = true;
        var none = tiles.CopyTile(0);
        var unknown = tiles.CopyTile(12345);
        // Both results are read before any frame is stepped, so a request that yields no tile must
        // be complete at once. Id 0 stands for an empty cell and stays out of the log.
        Assert.Null(Support.Completed.Result(none));
        Assert.Null(Support.Completed.Result(unknown));
        Assert.Equal(["M_MAP: Tile not found 12345"], messages.Texts);

        var first = tiles.CopyTile(TileType._22007_TimberLeft);
        var second = tiles.CopyTile(TileType._22007_TimberLeft);
        host.Step(2);
        var (a, b) = (Support.Completed.Result(first)!, Support.Completed.Result(second)!);
        Assert.NotSame(a, b);
        // The tile is released twice on purpose. It may go back to the pool only once: the third
        // request gets it again, and the fourth must get another instance, or two cells would
        // share one tile.
        tiles.Release(a);
        tiles.Release(a);
        var third = tiles.CopyTile(TileType._22007_TimberLeft);
        var fourth = tiles.CopyTile(TileType._22007_TimberLeft);
        host.Step(2);
        Assert.Same(a, Support.Completed.Result(third));
        Assert.NotSame(a, Support.Completed.Result(fourth));
    }

    private static global::Data.Stage.MapData Room(int number, global::Data.Stage.MapType type) =>
        new() { RoomId = "r" + number, Number = number, MapType = type, Layers = [0] };
}
