/*
 * Checks how the render registry picks the main camera among enabled ones and that a camera's view
 * follows its transform.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_lowest_depth_and_follows_its_transform()
    {
        var ui = new SceneObject("ui").AddComponent<Camera>();
        ui.Depth = 10;
        var world = new SceneObject("world").AddComponent<Camera>();
        // From 14 up and 14 back, a 45° downward view meets the ground at (5.5, 0, 0), which must
        // therefore appear at the viewport centre.
        world.Transform.Position = new Vector3(5.5f, 14f, -14f);
        world.Transform.Rotation = QuaternionMath.Euler(45f, 0f, 0f);
        world.OrthographicSize = 6f / world.Aspect;
        var registry = host.Engine.Service<RenderRegistry>();

        Assert.Same(world, registry.MainCamera);
        var centre = world.WorldToViewportPoint(new Vector3(5.5f, 0f, 0f));
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);

        // Disabling must hand over at once, without a frame.
        world.Enabled = false;
        Assert.Same(ui, registry.MainCamera);
    }
}
