/*
 * Covers the startup scene: its loading bar, the two loads behind it and the frame pacing around
 * them. Each test has a bare GameHost of its own; those that load the scene register the game's
 * content first. A target frame rate of 0 means the frames run unpaced, and the tests use the
 * switch to 0 as the sign that loading has begun. One test checks the percentage text alone, on a
 * bar built by hand.
 */
using System.Globalization;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator.Animators;
using UI.Common;

namespace Glimmora.Tests.Ui;

public sealed class StartupLoadingTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halves go to the even neighbour: 0.125 is 12.5 percent and shows 12, while 0.135 is 13.5 and
    /// shows 14. Rounding halves up would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void The_percentage_rounds_halves_to_even(float progress, string expected)
    {
        var bar = new SceneObject("bar").AddComponent<LoadingBarView>();
        bar.energyText = new SceneObject("text", bar.Transform).AddComponent<Glimmora.Platform.UI.Label>();

        bar.SetValue(progress);

        Assert.Equal(expected, bar.energyText.Text);
    }

    [Fact]
    public void The_splash_bar_climbs_through_the_data_load_and_the_scene_load_without_going_back()
    {
        GameContent.Register(host.Engine);
        host.Engine.Scenes.Load(StartupScene.Name);
        host.Step();
        var text = host.Engine.Scenes.ActiveScene.Roots.SelectMany(root => root.GetComponentsInChildren<LoadingBarView>(true)).Single().energyText!;
        var shown = new List<int>();
        var pacedWhileLoading = new HashSet<int>();

        // The condition doubles as a sampler: it runs as the host steps, noting each new
        // percentage and the frame rate seen, until the main scene is active.
        host.StepUntil(() =>
        {
            var percent = int.Parse(text.Text.TrimEnd('%'), CultureInfo.InvariantCulture);
            if (shown.Count == 0 || shown[^1] != percent)
                shown.Add(percent);
            // Samples are limited to the time when the bar is partly filled and the startup scene
            // is still active, because the pace may differ before and after the loads.
            if (percent is > 0 and < 100 && host.Engine.Scenes.ActiveScene.Name == StartupScene.Name)
                pacedWhileLoading.Add(Time.TargetFrameRate);
            return host.Engine.Scenes.ActiveScene.Name == MainScene.Name;
        }, "the main scene", 600);

        Assert.Equal(0, shown[0]);
        // Comparing the list with its sorted self fails as soon as one percentage is lower than
        // the one before it.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Count(percent => percent is > 0 and < 100) >= 5, "the bar moves in steps: " + string.Join(", ", shown));
        Assert.Equal([0], pacedWhileLoading);
    }

    [Fact]
    public void The_data_load_starts_only_once_the_bar_has_faded_in_and_the_start_delay_has_passed()
    {
        GameContent.Register(host.Engine);
        // A rate other than 0 has to be set first, or the loop below would end at once.
        Time.TargetFrameRate = 60;
        host.Engine.Scenes.Load(StartupScene.Name);
        host.Step();
        var bar = host.Engine.Scenes.ActiveScene.Roots.SelectMany(root => root.GetComponentsInChildren<LoadingBarView>(true)).Single();
        var frames = 0;

        // The loads run unpaced from the moment the data load starts.
        for (; Time.TargetFrameRate != 0 && frames < 600; frames++)
            host.Step();

        var fade = Assert.IsType<FadeAnimator>(bar.Animator.Animator).fadeDuration;
        // The counted frames are turned into seconds. The load may not start before the fade plus
        // the delay, and may start at most three frames after that.
        Assert.InRange(frames * GameHost.FrameDelta, fade + GameLoadingWindow.StartDelay, fade + GameLoadingWindow.StartDelay + 3 * GameHost.FrameDelta);
    }

    [Fact]
    public void A_splash_that_goes_with_its_scene_mid_load_gives_the_frames_their_pace_back()
    {
        GameContent.Register(host.Engine);
        // An unusual rate of 45 shows that the earlier pace is restored, not some fixed one.
        Time.TargetFrameRate = 45;
        host.Engine.Scenes.Load(StartupScene.Name);
        host.StepUntil(() => Time.TargetFrameRate == 0, "the loads", 600);

        // Loading the startup scene again while the loads run removes the first splash before it
        // has finished. One step must be enough to bring the pace back.
        host.Engine.Scenes.Load(StartupScene.Name);
        host.Step();

        Assert.Equal(45, Time.TargetFrameRate);
    }
}
