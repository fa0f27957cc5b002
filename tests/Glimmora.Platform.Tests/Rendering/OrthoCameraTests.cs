/*
 * Checks the projection maths of an orthographic camera: conversions between world, viewport and
 * screen, and the ground point under a screen position. Most tests use BootCamera, which shows 12
 * world units across at any screen shape; TiltedCamera adds a view aligned with no world axis.
 * Expected values are worked out by hand from the 45° default pitch.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public class OrthoCameraTests
{
    private const float CellDepth = 1.41f;

    // The game's boot fits every screen to 12 world units across; this camera looks at (5.5, 0, -13.6).
    private static OrthoCamera BootCamera(int width = 540, int height = 960)
    {
        var camera = new OrthoCamera(width, height);
        // The size is half the visible height. For 540 x 960 the aspect is 0.5625, so 6 / 0.5625 =
        // 10.67 and the width is 2 x 10.67 x 0.5625 = 12.
        camera.OrthographicSize = 6f / camera.Aspect;
        // Backing off along the view direction keeps the target at the centre of the screen and
        // puts it 20 units in front of the camera.
        camera.Position = new Vector3(5.5f, 0f, -13.6f) - camera.Forward * 20f;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void DefaultLooksDownAt45DegreesTowardPlusZ()
    {
        var camera = new OrthoCamera(540, 960);
        var s = MathF.Sqrt(0.5f);

        Near(new Vector3(0f, -s, s), camera.Forward, 1e-5f);
        Near(new Vector3(0f, s, s), camera.Up, 1e-5f);
        Near(Vector3.UnitX, camera.Right, 1e-5f);
    }

    [Theory]
    [InlineData(5.5f, 0f, -13.6f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3.25f, 2f, 7.5f)]
    [InlineData(11f, -1f, -28.4f)]
    public void WorldViewportAndScreenRoundTrip(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        // The third component carries the depth through each conversion; without it the way back
        // could not recover the point.
        foreach (var camera in new[] { BootCamera(), TiltedCamera() })
        {
            Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
            Near(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(270f, 480f)]
    [InlineData(540f, 960f)]
    [InlineData(13.5f, 901.25f)]
    public void ScreenToGroundLandsWhereTheGroundPointIsDrawn(float x, float y)
    {
        var camera = BootCamera();

        Assert.True(camera.TryScreenToGround(new Vector2(x, y), out var ground));

        Assert.Equal(0f, ground.Y);
        // Projecting the hit back checks the ray against the forward projection, so the two cannot
        // drift apart unnoticed.
        var back = camera.WorldToScreenPoint(ground);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    [InlineData(600, 1300)]
    public void GroundCellOneByOnePointFourOneLooksSquare(int width, int height)
    {
        var camera = BootCamera(width, height);
        var corner = camera.WorldToScreenPoint(new Vector3(3f, 0f, -5f));
        var acrossX = camera.WorldToScreenPoint(new Vector3(4f, 0f, -5f)) - corner;
        var alongZ = camera.WorldToScreenPoint(new Vector3(3f, 0f, -5f + CellDepth)) - corner;

        // 1.41 x sin 45° = 0.997: square to within a third of a percent, edges along the screen axes.
        Assert.Equal(acrossX.X, alongZ.Y, acrossX.X * 0.005f);
        Assert.Equal(0f, acrossX.Y, 1e-3f);
        Assert.Equal(0f, alongZ.X, 1e-3f);
        Assert.Equal(12f, camera.VisibleWidth, 1e-4f);
        // The width shows 12 units, so one unit across is 540 / 12 = 45 pixels on the smallest
        // screen width that keeps the boot shape.
        Assert.Equal(width / 12f, acrossX.X, 1e-2f);
    }

    [Fact]
    public void UnitDepthIsForeshortenedSoTheStretchIsNeeded()
    {
        var camera = BootCamera();
        var near = camera.WorldToScreenPoint(Vector3.Zero);
        var far = camera.WorldToScreenPoint(Vector3.UnitZ);

        // One unit across is 45 pixels here, while one unit of depth is seen at 45° and covers
        // only 45 x 0.7071 = 31.8.
        Assert.Equal(MathF.Sqrt(0.5f) * 45f, far.Y - near.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 540f, 960f)]
    [InlineData(0f, 1f, 0f, 960f)]
    [InlineData(1f, 0f, 540f, 0f)]
    [InlineData(0.5f, 0.5f, 270f, 480f)]
    public void ViewportCornersMapToScreenCorners(float vx, float vy, float sx, float sy)
    {
        var camera = BootCamera();

        // The depth, 3 here, must pass through unchanged both ways; only x and y scale with the
        // screen.
        Near(new Vector3(sx, sy, 3f), camera.ViewportToScreenPoint(new Vector3(vx, vy, 3f)));
        Near(new Vector3(vx, vy, 3f), camera.ScreenToViewportPoint(new Vector3(sx, sy, 3f)));
    }

    // Half the visible height (6 / 0.5625 = 10.67) spans 10.67 / sin 45° = 15.08 of ground depth.
    [Theory]
    [InlineData(0f, 0f, -0.5f, -28.685f)]
    [InlineData(1f, 0f, 11.5f, -28.685f)]
    [InlineData(0f, 1f, -0.5f, 1.485f)]
    [InlineData(1f, 1f, 11.5f, 1.485f)]
    [InlineData(0.5f, 0.5f, 5.5f, -13.6f)]
    public void ViewportCornersSeeTheExpectedGround(float vx, float vy, float x, float z)
    {
        var camera = BootCamera();

        Assert.True(camera.TryViewportToGround(new Vector2(vx, vy), out var ground));

        // Around the centre (5.5, -13.6), x spans 6 to each side, giving -0.5 and 11.5, and z
        // spans 15.085, giving -28.685 and 1.485.
        Near(new Vector3(x, 0f, z), ground, 2e-3f);
    }

    [Fact]
    public void GroundIsNotReachedByALevelOrUpwardCamera()
    {
        var camera = BootCamera();
        // Without rotation the view runs parallel to the ground and never meets it.
        camera.Rotation = Quaternion.Identity;
        Assert.False(camera.TryViewportToGround(new Vector2(0.5f, 0.5f), out _));

        // A negative turn about X tips the view upward; from 5 units above the ground the plane
        // then lies behind the camera.
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
        camera.Position = new Vector3(0f, 5f, 0f);
        Assert.False(camera.TryViewportToGround(new Vector2(0.5f, 0.5f), out _));
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-1, 10)]
    public void RejectsAnEmptyScreen(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new OrthoCamera(width, height));
        // The camera is built with a valid size first, so the exception must come from Resize.
        Assert.Throws<ArgumentOutOfRangeException>(() => BootCamera().Resize(width, height));
    }

    /// <summary>
    /// Yaw, pitch and roll are all non-zero, so a swapped axis or sign that the boot view might
    /// hide shows up in the round trip.
    /// </summary>
    private static OrthoCamera TiltedCamera()
    {
        var camera = new OrthoCamera(960, 540)
        {
            OrthographicSize = 4f,
            Position = new Vector3(1f, 9f, -2f),
            Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.9f, 0.2f),
        };
        return camera;
    }
}
