/*
 * Measures the battle tab's controls by their rectangles on the canvas. One test joins the extents
 * of all that the play button shows and compares their middle with the button's; the other opens
 * the settings and compares the height of each switch with that of its label.
 */
using Glimmora.Platform.UI;
using Glimmora.Tests.Ui.Layout;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>How the battle tab's controls sit: what a button shows is centred on it, a label is level with its switch.</summary>
public sealed class BattleTabLookTests : LobbyScenario
{
    private static BattleTabScreen Tab => Screen<BattleTabScreen>();

    [Fact]
    public void The_play_buttons_caption_energy_sign_and_cost_are_centred_on_it_together()
    {
        var button = Tab.playButton!.Object.GetComponent<RectTransform>()!.CanvasRect;
        // A graphic on the same object as a Button is the button's own face and is dropped, since
        // its full width would hide any shift of the contents.
        var parts = Tab.playButton.Object.GetComponentsInChildren<Graphic>().Where(static g => g.Object.GetComponent<RectTransform>() != g.Object.GetComponent<Button>()?.Object.GetComponent<RectTransform>());
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var part in parts)
        {
            var rect = part.RectTransform.CanvasRect;
            // A label counts by its drawn text, not its box: a box starting at 100 with text from
            // 20 to 60 gives 120 to 160. Other graphics, and labels without text bounds, count by
            // their rectangle.
            var (from, to) = part is Label label && LayoutFaults.TextBounds(label) is var (min, max) ? (rect.Min.X + min.X, rect.Min.X + max.X) : (rect.Min.X, rect.Max.X);
            (left, right) = (MathF.Min(left, from), MathF.Max(right, to));
        }

        // The middle may be off by 3% of the width to either side, so 6 on a button 200 wide.
        Assert.InRange((left + right) / 2f - button.Center.X, -0.03f * button.Width, 0.03f * button.Width);
    }

    [Fact]
    public void Each_settings_label_is_level_with_its_switch()
    {
        Tap(Tab.Transform.Find("Band")!.Find("settingsButton")!.Object.GetComponent<Button>()!);
        Settle();
        var settings = Lobby.Object.GetComponentsInChildren<SettingsDialogView>(includeInactive: true).Single();
        Assert.True(settings.IsVisible);
        foreach (var toggle in new[] { settings.musicToggle!, settings.vfxToggle! })
        {
            var label = toggle.Transform.Parent!.Find(toggle.Object.Name + "Label")!.Object.GetComponent<RectTransform>()!;
            var toggleRect = toggle.Object.GetComponent<RectTransform>()!;
            // A rectangle with no height would make the comparison of centres below meaningless.
            Assert.True(toggleRect.CanvasRect.Height > 0f, "the settings are shown");
            Assert.Equal(label.CanvasRect.Center.Y, toggleRect.CanvasRect.Center.Y, 1f);
        }
    }
}
