/*
 * Plays a run's first room on the booted game and measures what the main camera's projection shows
 * of it. Each test starts the run with StartRun, which waits for the room to be arranged, and only
 * then uses StandHeroAt, because that reads the map, hero and camera singletons. After the hero is
 * placed, points are converted between viewport, screen and ground, and compared with the sprites
 * and texts in the render registry. xUnit builds a new instance for each case, so no window size
 * or hero position carries over.
 */
using System.Numerics;
using Character.Player;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Rendering;
using Glimmora.Tests.Support;
using Map;
using Nubrick.Helpers.CameraContainer;
using TileGrids.Grid;
using UI.Battle;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;
using Utility;

namespace Glimmora.Tests.Scenarios;

/// <summary>What the camera shows of a run's first room: ground everywhere, the room ahead, the door's number clear of the bar.</summary>
public sealed class RoomFramingTests : IDisposable
{
    /// <summary>
    /// The grid includes both edges, so 24 steps give 25 by 25 = 625 points, each 1/24 of the view
    /// apart.
    /// </summary>
    private const int Samples = 24;
    private readonly MainSceneHost game;

    public RoomFramingTests()
    {
        game = MainSceneHost.AfterTutorial();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(540, 960, "last")]
    [InlineData(540, 960, "first")]
    [InlineData(1000, 500, "last")]
    [InlineData(1000, 500, "first")]
    [InlineData(400, 1000, "last")]
    public void Every_point_of_the_view_shows_ground_with_the_hero_in_the_first_or_the_last_row(int width, int height, string row)
    {
        // The window is resized before the run starts, so the room is framed for this shape from
        // the beginning.
        game.Input.Resize(width, height);
        game.Host.Step(2);
        StartRun();

        var map = MapController.I!;
        // Rows 1 and zMax - 1 are the two extremes at which the hero is placed, where the view
        // reaches furthest past the room's ends.
        StandHeroAt(row == "first" ? 1 : map.zMax - 1);

        var view = MainCameraContainer.I!.Cam.Projection;
        // Bare points are collected rather than failed one by one, so the message can tell a
        // single gap from a whole uncovered strip.
        var bare = new List<Vector2>();
        for (var i = 0; i <= Samples; i++)
            for (var j = 0; j <= Samples; j++)
            {
                var viewport = new Vector2((float)i / Samples, (float)j / Samples);
                Assert.True(view.TryViewportToGround(viewport, out var ground));
                if (!Covered(ground))
                    bare.Add(viewport);
            }

        Assert.True(bare.Count == 0, $"{bare.Count} points of the view show nothing, the first at viewport {bare.FirstOrDefault()}");
    }

    [Fact]
    public void The_hero_sees_more_of_the_room_ahead_than_behind()
    {
        StartRun();
        var hero = StandHeroAt(MapController.I!.zMax / 2);

        var onScreen = MainCameraContainer.I!.Cam.Projection.WorldToViewportPoint(hero.Position);

        // Y grows upwards, so a hero between 0.3 and 0.45 leaves at least 55 percent of the view's
        // height for what lies ahead.
        Assert.InRange(onScreen.Y, 0.3f, 0.45f);
    }

    [Theory]
    [InlineData(400, 1000)]
    [InlineData(1000, 500)]
    public void A_window_resized_in_a_room_is_framed_again_at_once_even_while_the_first_rooms_zoom_runs(int width, int height)
    {
        StartRun();
        // Only two frames run after the zoom starts, so the resize arrives while it is still under
        // way.
        CameraMover.I!.ZoomAnimation();
        game.Host.Step(2);

        game.Input.Resize(width, height);
        game.Host.StepSeconds(2f);
        StandHeroAt(MapController.I!.zMax / 2);

        var view = MainCameraContainer.I!.Cam.Projection;
        Assert.True(view.TryViewportToGround(new Vector2(0f, 0.5f), out var left));
        Assert.True(view.TryViewportToGround(new Vector2(1f, 0.5f), out var right));
        // A tall window must show 12 world units across, give or take 0.01. A wide one may show
        // more, so only its lower limit is tight.
        Assert.InRange(right.X - left.X, 11.99f, width > height ? 100f : 12.01f);
        Assert.Equal(MainCameraContainer.I.Cam.OrthographicSize, UICameraContainer.I!.Cam.OrthographicSize);
    }

    [Fact]
    public void The_doors_number_is_never_drawn_under_the_bar_at_the_top()
    {
        StartRun();
        // Single also checks the setup: it throws if no text, or more than one, has this name.
        var door = WorldTexts().Single(text => text.Object.Name == "levelText");
        var barBottom = BattleUIWindow.I!.barTransform!.ScreenRect.Min.Y;
        var view = MainCameraContainer.I!.Cam.Projection;
        var checkedUnderBar = 0;

        for (var row = MapController.I!.zMax - 1; row >= 1; row--)
        {
            StandHeroAt(row);
            // This is where the door's own position projects, which may differ from where its
            // number is drawn. Rows that put it off the screen prove nothing and are skipped.
            var natural = view.WorldToScreenPoint(door.Transform.Position).Y;
            if (natural <= 0f || natural > view.PixelHeight)
                continue;
            Assert.True(door.ScreenPoint(view).Y < barBottom, $"with the hero in row {row} the number is drawn under the bar");
            // Counts the rows where the door itself reaches the bar. Without such a row the
            // assertion above would pass without testing the case at all.
            checkedUnderBar += natural >= barBottom ? 1 : 0;
        }

        Assert.True(checkedUnderBar > 0, "some row puts the door itself under the bar");
    }

    /// <summary>
    /// Subscribes before tapping play so the arranging of the first room cannot be missed, then
    /// lets two more seconds pass before anything is measured.
    /// </summary>
    private void StartRun()
    {
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.Tap(tab.playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
        game.Host.StepSeconds(2f);
    }

    /// <summary>
    /// Puts the hero in the middle column of the row and snaps the camera to it. The two frames
    /// that follow let the change take effect before the caller reads the projection.
    /// </summary>
    private Glimmora.Platform.Objects.Transform StandHeroAt(int row)
    {
        var hero = PlayerController.I!.Hero!.Transform;
        hero.Position = MapController.CenterCellToPosition(MapController.I!.xMax / 2, 0, row, MapController.TileSize, MapController.TileGap);
        CameraMover.I!.SetImmediately();
        game.Host.Step(2);
        return hero;
    }

    /// <summary>
    /// Copies the registry's texts into a list so that callers can query them with LINQ.
    /// </summary>
    private static IEnumerable<WorldText> WorldTexts()
    {
        var texts = Engine.Current.Service<RenderRegistry>().Texts;
        var list = new List<WorldText>();
        foreach (var text in texts)
            list.Add(text);
        return list;
    }

    /// <summary>
    /// Projects the point's offset from each ground sprite onto the sprite's own right and forward
    /// axes, so rotated tiles work too. A sprite of width 2 at scale 3 reaches 3 units each way: an
    /// offset of 2.9 is inside, 3.1 is not. The 0.001 tolerance keeps a point on the seam between
    /// two tiles from counting as bare.
    /// </summary>
    private static bool Covered(Vector3 ground)
    {
        foreach (var sprite in Engine.Current.Service<RenderRegistry>().Sprites)
        {
            // Upright sprites, and renderers with no sprite name, do not count as ground.
            if (sprite.Facing != RenderFacing.Ground || string.IsNullOrEmpty(sprite.Sprite))
                continue;
            var t = sprite.Transform;
            var (right, forward) = (t.Right * (sprite.Size.X * t.LossyScale.X / 2f), t.Forward * (sprite.Size.Y * t.LossyScale.Z / 2f));
            var offset = ground - t.Position;
            if (MathF.Abs(Vector3.Dot(offset, Vector3.Normalize(right))) <= right.Length() + 1e-3f
                && MathF.Abs(Vector3.Dot(offset, Vector3.Normalize(forward))) <= forward.Length() + 1e-3f)
                return true;
        }
        return false;
    }
}
