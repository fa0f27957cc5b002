/*
 * Loads the windows sample in a game host, steps to one moment of its timeline to check which
 * windows show, then waits for the cover.
 */
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Nubrick.UI.Bar;
using Nubrick.Windows;
using UI.Common;

namespace Glimmora.Tests.Framework.Windows;

public sealed class WindowsSampleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sample_shows_its_dialog_over_the_panel_with_the_popup_mid_swoop_at_three_seconds_then_covers()
    {
        WindowsSample.Register(host.Engine);
        host.Engine.Scenes.Load(WindowsSample.SceneName);
        // 180 frames at 60 a second make the three seconds the checks below depend on.
        host.Step(180);

        var manager = WindowsManager.I!;
        var dialog = manager.GetWindow<SampleDialogWindow>()!;
        Assert.True(manager.GetWindow<SamplePanelWindow>()!.IsVisible);
        Assert.True(dialog.IsVisible);
        // A popup that had finished growing would stand at scale 1 and fail here.
        Assert.InRange(dialog.popup!.Transform.LocalScale.X, 0.05f, 0.99f);
        Assert.False(manager.GetWindow<LoadingScreenWindow>()!.IsVisible);
        Assert.Equal("60/100", manager.GetWindow<SamplePanelWindow>()!.Object.GetComponentsInChildren<CMBarView>()[0].text!.Text);

        // The cover counts as shown only at full alpha, within 120 more frames.
        host.StepUntil(() => manager.GetWindow<LoadingScreenWindow>()!.CG.Alpha == 1f, "cover shown", 120);
    }
}
