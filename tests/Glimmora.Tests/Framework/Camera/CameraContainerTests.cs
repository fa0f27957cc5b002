/*
 * Checks the camera helpers that turn a camera and screen size into visible world size, visibility
 * and local rectangle positions. The constructor sets a 500 by 1000 screen and registers a main
 * and a UI camera through their container components; the static helpers then work from that
 * shared state. The expected numbers in the tests all follow from this setup.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using Nubrick.Helpers.CameraContainer.Extensions;
using Nubrick.Helpers.Screen;
using PlatformCamera = Glimmora.Platform.Rendering.Camera;

namespace Glimmora.Tests.Framework.Camera;

public sealed class CameraContainerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly PlatformCamera main;

    public CameraContainerTests()
    {
        Screen.SetSize(500, 1000);
        main = new SceneObject("main camera").AddComponent<PlatformCamera>();
        // Orthographic size is half the visible height, so the view is 12 high and, at an aspect
        // of 500 / 1000, 6 wide.
        main.OrthographicSize = 6f;
        main.Transform.Position = new Vector3(5.5f, 14f, -14f);
        main.Object.AddComponent<MainCameraContainer>();
        var ui = new SceneObject("ui camera").AddComponent<PlatformCamera>();
        ui.Object.AddComponent<UICameraContainer>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_visible_world_follows_the_orthographic_size_and_aspect_and_fit_scales_to_it()
    {
        var background = new SceneObject("background").AddComponent<FitTo>();
        background.fitTo = FitType.Weight;
        host.Step();

        Assert.Same(main, MainCameraContainer.I!.Cam);
        Assert.Equal((12f, 6f), (CameraHelper.WorldHeight, CameraHelper.WorldWidth));
        // FitType.Weight scales by the visible width, giving 6 on all three axes rather than the
        // height of 12.
        Assert.Equal(new Vector3(6f), background.Transform.LocalScale);
    }

    /// <summary>
    /// The camera stands at x = 5.5 and sees 3 units to either side. At 8.4 the distance is 2.9 and
    /// the point is visible; at 8.5 and 2.5 it is exactly 3, which already counts as outside. The
    /// first case shows that large y and z distances are ignored.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 100f, -50f, true)]
    [InlineData(8.4f, 0f, 0f, true)]
    [InlineData(8.5f, 0f, 0f, false)]
    [InlineData(2.5f, 0f, 0f, false)]
    public void Visibility_tests_only_the_distance_along_x(float x, float y, float z, bool visible) =>
        Assert.Equal(visible, CameraHelper.IsVisible(new Vector3(x, y, z)));

    [Fact]
    public void Screen_points_map_into_a_rectangle_relative_to_its_pivot_unless_it_is_flat_or_outside_a_canvas()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // The reference resolution equals the screen size, so one canvas unit is one pixel and the
        // offsets below need no scaling.
        canvas.ReferenceResolution = new Vector2(500f, 1000f);
        var rect = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(100f, 0f);

        // The point (250, 500) is the screen centre, and the panel's pivot lies 100 to the right
        // of it, so the local x is -100. The viewport point (0.5, 0.5) is the same place and must
        // give the same result.
        Assert.Equal(new Vector3(-100f, 0f, 0f), new Vector2(250f, 500f).ScreenPositionToLocalPosition(rect));
        Assert.Equal(new Vector3(-100f, 0f, 0f), new Vector2(0.5f, 0.5f).ViewPortPositionToLocalPosition(rect));

        // A zero scale on y cannot be inverted, so the conversion answers zero instead of dividing
        // by it.
        rect.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Assert.Equal(Vector3.Zero, new Vector2(250f, 500f).ScreenPositionToLocalPosition(rect));
        var loose = new SceneObject("loose").AddComponent<RectTransform>();
        Assert.Equal(Vector3.Zero, new Vector2(250f, 500f).ScreenPositionToLocalPosition(loose));
    }
}
