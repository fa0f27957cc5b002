/*
 * Opens the exit confirmation from the pause menu and measures, through the draw order, how much
 * of each title can be seen: 1 is fully visible, 0 fully covered.
 */
using Glimmora.Tests.Support;
using Game.Pause;
using Glimmora.Platform.UI;
using UI.Battle;

namespace Glimmora.Tests.Ui;

public sealed class DialogCoverTests : WindowsFixture
{
    [Fact]
    public void The_leave_confirmation_hides_the_pause_menu_under_its_panel_and_reads_itself()
    {
        var pause = Show<PauseWindow>();
        var title = pause.GetComponentsInChildrenOf<Label>(label => label.Text == "Paused");
        Assert.Equal(1f, DrawOrder.Visibility(title), 3);

        Tap(pause.homeButton!);
        Settle();

        var popup = pause.exitPopupView!;
        Assert.True(popup.IsVisible);
        Assert.Equal(0f, DrawOrder.Visibility(title), 3);
        Assert.Equal(1f, DrawOrder.Visibility(popup.titleText!), 3);
    }

    public override void Dispose()
    {
        // The window is the token its pause is released with, so it is looked up before the
        // fixture goes down.
        PauseManager.Unpause(Window<PauseWindow>());
        base.Dispose();
    }
}
