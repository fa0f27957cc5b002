/*
 * Checks the two camera effects of the rig, a zoom that widens the view and eases back, and a
 * rotation shake. The constructor gives the rig a camera with a known base size and rest rotation,
 * and sets short effect timings. Tests start an effect, step time and compare the camera with
 * those base values. The effects interact: a new zoom or a shake must first undo a running zoom.
 */
using System.Numerics;
using Game.Pause;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Utility;
using PlatformCamera = Glimmora.Platform.Rendering.Camera;

namespace Glimmora.Tests.Framework.Camera;

public sealed class CameraZoomShakeTests : IDisposable
{
    private const int Precision = 4;

    private readonly GameHost host = new();
    private readonly CameraMover rig;
    private readonly PlatformCamera cam;
    private readonly Quaternion rest;

    public CameraZoomShakeTests()
    {
        rig = new SceneObject("rig").AddComponent<CameraMover>();
        cam = new SceneObject("camera", rig.Transform).AddComponent<PlatformCamera>();
        cam.OrthographicSize = 6f;
        // The tilt makes the rest rotation differ from identity, so a shake that settled at zero
        // rotation instead of its starting pose would be caught.
        cam.Transform.LocalRotation = rest = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, 0f);
        (rig.cam, rig.zoomDuration, rig.zoomDelay, rig.zoomFactor, rig.zoomEase) = (cam, 1.2f, 0.3f, 1.3f, Ease.InOutQuad);
        (rig.duration, rig.strength, rig.vibrato) = (0.25f, new Vector3(2f, 2f, 0f), 12);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_zoom_widens_the_view_at_once_waits_its_delay_and_returns_to_the_base_size_on_real_time()
    {
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            rig.ZoomAnimation();
            // The base size 6 times the factor 1.3 is 7.8, applied before any frame runs.
            Assert.Equal(7.8f, cam.OrthographicSize, Precision);
            host.StepSeconds(0.25f);
            Assert.Equal(7.8f, cam.OrthographicSize, Precision);
            // One second has now passed: 0.3 s of delay and 0.7 s of the 1.2 s return, which puts
            // the size near 6.6. The whole zoom takes 1.5 s, so the next step to 1.6 s lies beyond
            // its end.
            host.StepSeconds(0.75f);
            Assert.InRange(cam.OrthographicSize, 6.01f, 7.79f);
            host.StepSeconds(0.6f);
        }
        finally
        {
            PauseManager.Unpause(token);
        }

        Assert.Equal(6f, cam.OrthographicSize, Precision);
    }

    [Fact]
    public void A_zoom_during_a_zoom_starts_again_from_the_base_size()
    {
        rig.ZoomAnimation();
        host.StepSeconds(0.9f);

        rig.ZoomAnimation();
        // After 0.9 s the first zoom is half returned, at about 6.9. Widening from there would
        // give about 8.97 and later settle at the wrong size, so the base size has to be restored
        // first.
        Assert.Equal(7.8f, cam.OrthographicSize, Precision);
        host.StepSeconds(1.6f);

        Assert.Equal(6f, cam.OrthographicSize, Precision);
    }

    [Fact]
    public void A_shake_ends_a_running_zoom_at_once_and_settles_back_to_the_rest_rotation()
    {
        rig.ZoomAnimation();
        host.StepSeconds(0.5f);

        rig.Shake();
        Assert.Equal(6f, cam.OrthographicSize, Precision);
        host.StepSeconds(0.1f);
        Assert.NotEqual(rest, cam.Transform.LocalRotation);
        // This brings the total to 0.3 s, past the shake's 0.25 s duration, whereas the check
        // before it falls within the shake.
        host.StepSeconds(0.2f);

        // The dot product of two equal unit quaternions is 1. This limit allows a difference of
        // roughly half a degree, since the tween need not return to exactly the same components.
        Assert.True(Quaternion.Dot(rest, cam.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void Without_a_camera_zoom_and_shake_do_nothing()
    {
        // Only the rig's reference is cleared; the camera object lives on, so the test can confirm
        // that nothing touched it.
        rig.cam = null;
        rig.ZoomAnimation();
        rig.Shake();
        host.Step(5);

        Assert.Equal(6f, cam.OrthographicSize);
        Assert.Equal(rest, cam.Transform.LocalRotation);
    }

    private sealed class PauseToken : ICanPause;
}
