/*
 * Runs a real game through MainSceneHost and checks, in screen pixels, what the fight camera
 * shows. The tests start a run, replace its room with an empty grid of known depth, put the hero
 * and sometimes a monster on chosen cells, let frames pass and compare projected positions with
 * the band that BattleUIWindow.FightBand reports. The helpers read the singletons of the running
 * game, so they need a started run, and the room has to be built before fighters are placed in it.
 * Rows count from the far wall, so row 0 is the top of the screen and a larger depth projects
 * higher.
 */
using System.Numerics;
using Character.Player;
using Glimmora.Tests.Support;
using Map;
using Nubrick.Helpers.CameraContainer;
using TileGrids.Grid;
using UI.Battle;
using Utility;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// Where the camera holds a room, for portrait windows from 9:16 to 9:21 and a landscape one and for rooms of 21, 24
/// and 27 rows: the rows and the top wall with its door stay between the top bar and the stick, and no more than a
/// wall's depth beyond them shows.
/// </summary>
public sealed class CameraFramingTests
{
    /// <summary>
    /// Half a pixel of slack, so that rounding in the projection does not fail an edge lying
    /// exactly on the band's limit.
    /// </summary>
    private const float Pixel = 0.5f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(540, 1080)]
    [InlineData(540, 1170)]
    [InlineData(540, 1260)]
    [InlineData(1000, 560)]
    public void The_rows_and_the_top_wall_stay_between_the_top_bar_and_the_stick_with_at_most_a_wall_beyond(int width, int height)
    {
        using var game = MainSceneHost.AfterTutorial();
        game.Input.Resize(width, height);
        game.DismissLobbyPopups();
        game.StartRun();
        // The first room opens zoomed out and closes in on the hero, so the wait lets the view
        // reach its usual size before pixels are measured.
        game.Host.StepSeconds(2f);

        foreach (var rows in new[] { 21, 24, 27 })
        {
            BuildRoom(game, rows);
            var (rowsTop, bottom) = MapController.I!.WalkableDepth!.Value;
            // WalkableDepth covers the rows alone; one more row's depth beyond them takes in the
            // top wall with its door.
            var top = rowsTop + MapController.RowDepth;
            var band = BattleUIWindow.I!.FightBand();
            // The view is orthographic, so this height in pixels does not depend on where the
            // camera stands. That is why it and the fit below can be measured once, before the
            // hero is moved.
            var wall = ScreenY(top) - ScreenY(rowsTop);
            var fits = ScreenY(top) - ScreenY(bottom) <= band.Top - band.Bottom;
            foreach (var row in new[] { 0, rows - 1 })
            {
                // The first and last rows pull the camera to its two extremes, where it would show
                // too much beyond the room or hide an end of it.
                StandHeroAt(game, row);
                var (topY, bottomY) = (ScreenY(top), ScreenY(bottom));
                var where = $"{width}x{height}, {rows} rows, hero in row {row}: top wall from {topY:0}, rows to {bottomY:0}, band {band.Bottom:0}..{band.Top:0}";
                // A room taller than the band cannot show both ends at once, so an end is checked
                // when the hero stands at it or the whole room fits. With the band's top at 800
                // and a wall of 40 pixels, topY may lie from 759.5 to 800.5.
                if (row == 0 || fits)
                    Assert.True(topY <= band.Top + Pixel && topY >= band.Top - wall - Pixel, where);
                if (row == rows - 1 || fits)
                    Assert.True(bottomY >= band.Bottom - Pixel && bottomY <= band.Bottom + wall + Pixel, where);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monster_out_of_view_is_marked_at_the_edge_and_its_bar_stays_under_the_top_bar_once_in_view(bool boss)
    {
        using var game = MainSceneHost.AfterTutorial();
        game.DismissLobbyPopups();
        game.StartRun();
        game.Host.StepSeconds(2f);
        BuildRoom(game, 21);
        // Column 2 while the hero stands in column 5, so the check of the arrow's X tells the
        // monster's column from the hero's.
        var monster = Spawn(game, MapController.CenterCellToPosition(2, 0, 0, MapController.TileSize, MapController.TileGap));
        ((global::Character.MonsterCharacter)monster).isBoss = boss;
        var display = BattleUIWindow.I!;
        var view = MainCameraContainer.I!.Cam.Projection;

        // The last of the 21 rows, as far from the monster in row 0 as the room allows; the
        // monster is above the view, hence the up sprite.
        StandHeroAt(game, 20);
        var arrow = Assert.Single(display.edgeMarkers.arrows, static a => a.Object.ActiveSelf);
        var (at, band) = (arrow.RectTransform.ScreenRect.Center, display.FightBand());
        Assert.Equal(display.edgeMarkers.upSprite, arrow.Sprite);
        Assert.Equal(boss ? display.edgeMarkers.bossColor : display.edgeMarkers.monsterColor, arrow.Color);
        Assert.InRange(at.Y, band.Top - 60f, band.Top);
        Assert.InRange(at.X, view.WorldToScreenPoint(monster.Transform.Position).X - 2f, view.WorldToScreenPoint(monster.Transform.Position).X + 2f);

        // Now the hero shares the monster's row, which brings the monster into view: the arrow has
        // to go and the health bar takes over.
        StandHeroAt(game, 0);
        Assert.DoesNotContain(display.edgeMarkers.arrows, static a => a.Object.ActiveSelf);
        var bar = display.HealthBars.Single(b => ReferenceEquals(b.Character, monster)).rect!;
        Assert.True(bar.ScreenRect.Max.Y <= display.FightBand().Top + Pixel, $"the bar's top at {bar.ScreenRect.Max.Y} is under the top bar");
    }

    // In a deep room a boss far above the hero or below it is framed whole beside the hero, its head clear of the top
    // bar and its feet over the stick; one too far to fit with the hero leaves the hero in view and keeps its arrow.
    [Theory]
    [InlineData(20, 9, true)]
    [InlineData(3, 14, true)]
    [InlineData(26, 0, false)]
    public void A_boss_is_framed_whole_beside_the_hero_where_both_fit_and_the_hero_stays_in_view_where_not(int heroRow, int bossRow, bool fits)
    {
        using var game = MainSceneHost.AfterTutorial();
        game.DismissLobbyPopups();
        game.StartRun();
        game.Host.StepSeconds(2f);
        BuildRoom(game, 27);
        // Rows 20 and 9, or 3 and 14, put 11 rows between the two, which fit the view together;
        // rows 26 and 0 put 26 between them, which do not.
        var boss = Spawn(game, MapController.CenterCellToPosition(5, 0, bossRow, MapController.TileSize, MapController.TileGap), AI.Monsters.MonsterType._5003_Boss_GiantBlueRockGolem);
        ((global::Character.MonsterCharacter)boss).isBoss = true;

        StandHeroAt(game, heroRow);
        // More time on top of the half second in StandHeroAt, so the camera has settled on the
        // pair before the figures are measured.
        game.Host.StepSeconds(2f);

        var band = BattleUIWindow.I!.FightBand();
        var (hero, golem) = (Figure(PlayerController.I!.Hero!), Figure(boss));
        var where = $"hero {hero.Bottom:0}..{hero.Top:0}, boss {golem.Bottom:0}..{golem.Top:0}, band {band.Bottom:0}..{band.Top:0}";
        Assert.True(hero.Bottom >= band.Bottom && hero.Top <= band.Top, where);
        // The boss must clear both edges by more than half a pixel, while the hero above may touch
        // them.
        if (fits)
            Assert.True(golem.Bottom > band.Bottom + Pixel && golem.Top < band.Top - Pixel, where);
        else
            Assert.Contains(BattleUIWindow.I.edgeMarkers.arrows, static a => a.Object.ActiveSelf);
    }

    // Pressed against a side wall, the hero stands past its column's middle.
    [Theory]
    [InlineData(0, -0.45f)]
    [InlineData(10, 0.45f)]
    public void The_heros_bar_stays_whole_inside_the_window_by_a_side_wall(int column, float offWallSide)
    {
        using var game = MainSceneHost.AfterTutorial();
        game.DismissLobbyPopups();
        game.StartRun();
        game.Host.StepSeconds(2f);
        BuildRoom(game, 21);
        var hero = PlayerController.I!.Hero!;
        // Columns run from 0 to 10, so the cases use the two outermost ones, shifted 0.45 further
        // towards the wall. StandHeroAt keeps to column 5, so the warp is done here.
        hero.Warp(MapController.CenterCellToPosition(column, 0, 10, MapController.TileSize, MapController.TileGap) + new Vector3(offWallSide, 0f, 0f));
        game.Host.StepSeconds(0.5f);

        var bar = BattleUIWindow.I!.HealthBars.Single(b => ReferenceEquals(b.Character, hero)).rect!.ScreenRect;
        Assert.True(bar.Min.X >= -Pixel && bar.Max.X <= Glimmora.Platform.Input.Screen.Width + Pixel, $"the bar spans {bar.Min.X:0}..{bar.Max.X:0}");
    }

    // A real monster kind, its behaviour not started, so it stays where it is put.
    private static global::Character.CharacterBase Spawn(MainSceneHost game, Vector3 at, AI.Monsters.MonsterType kind = AI.Monsters.MonsterType._3002_GreenSlime)
    {
        // The spawn finishes as the game's frames run, so the host is stepped until it is done;
        // blocking on the result first would stop those frames.
        var spawn = AI.Monsters.MonsterManager.I!.SpawnAsync(kind, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the monster to spawn", 120);
        return spawn.Result!.character!;
    }

    // What the desktop draws of a fighter, in pixels from the bottom.
    private static ScreenSpan Figure(global::Character.CharacterBase fighter) => FightSight.SpanOf(MainCameraContainer.I!.Cam.Projection, fighter)!.Value;

    private static float ScreenY(float depth)
    {
        // The point lies on the floor at the camera's own X, so the result depends on depth alone.
        // Y grows upwards from the bottom of the window.
        var view = MainCameraContainer.I!.Cam.Projection;
        return view.WorldToScreenPoint(new Vector3(view.Position.X, 0f, depth)).Y;
    }

    private static void BuildRoom(MainSceneHost game, int rows)
    {
        // A grid of zeros with the given rows and 11 columns; StandHeroAt's column 5 is its
        // middle.
        var build = ArrangeManagerRoutines.ArrangeMapRoutine(new int[rows, 11], withClear: true);
        game.Host.StepUntil(() => build.IsCompleted, $"a room of {rows} rows", 600);
        // IsCompleted is also true for a build that failed, so success is checked separately.
        Assert.True(build.IsCompletedSuccessfully);
    }

    private static void StandHeroAt(MainSceneHost game, int row)
    {
        var hero = PlayerController.I!.Hero!;
        hero.Warp(MapController.CenterCellToPosition(5, 0, row, MapController.TileSize, MapController.TileGap));
        // Comes after the warp, so the camera jumps to the hero's new place instead of spending
        // the half second below on the way there.
        CameraMover.I!.SetImmediately();
        game.Host.StepSeconds(0.5f);
    }
}
