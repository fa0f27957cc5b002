/*
 * Checks how a WindowsManager collects, finds, shows and hides its windows, and how a toggle stays
 * in step with a stored bool. Four recording windows write to one shared log, each with its name
 * as a prefix, so the log shows the order of events across windows. They use an animator that
 * raises its events inside the call, so no test needs to step the host. Lookups prefer a window of
 * the exact type over a derived one, and a window whose Ignore is true is left out of show and
 * hide.
 */
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Framework.Views;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using Nubrick.Windows.UIElements.Toggle;

namespace Glimmora.Tests.Framework.Windows;

public sealed class WindowsManagerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> log = [];
    private readonly WindowsManager manager = new SceneObject("windows").AddComponent<WindowsManager>();
    private readonly LobbyWindow lobby;
    private readonly OverlayWindow overlay;
    private readonly DialogWindow dialog;
    private readonly SpecialDialogWindow special;

    public WindowsManagerTests()
    {
        lobby = Add<LobbyWindow>("lobby", active: true);
        overlay = Add<OverlayWindow>("overlay", active: true);
        dialog = Add<DialogWindow>("dialog", active: true);
        special = Add<SpecialDialogWindow>("special", active: false);
        // Runs after the windows are added, because it fills the array from the children present
        // at that moment. The order of the Add calls above becomes the array order.
        manager.Collect();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Collect_lists_every_window_below_the_manager_in_hierarchy_order_inactive_ones_included() =>
        Assert.Equal<WindowView>([lobby, overlay, dialog, special], manager.windows);

    [Fact]
    public void Init_gives_inactive_windows_an_animated_hide_after_their_initialisation()
    {
        manager.Init();

        // The hide of the inactive window comes after every init entry, so its listeners can count
        // on all windows being initialised.
        Assert.Equal(["lobby:init:on", "overlay:init:on", "dialog:init:on", "special:init:off", "special:OnHideStart:off", "special:OnHideEnd:off"], log);
    }

    [Fact]
    public void A_solo_show_hides_the_others_in_array_order_around_the_shown_one_and_skips_ignored_windows()
    {
        manager.Init();
        log.Clear();

        var shown = manager.Show<DialogWindow>(isSolo: true, immediately: false);

        Assert.Same(dialog, shown);
        // The overlay is ignored and logs nothing. The special window was hidden already but still
        // gets a hide with both events. The shown dialog logs between the two, at its own place in
        // the array.
        Assert.Equal(
            ["lobby:OnHideStart:on", "lobby:OnHideEnd:on", "dialog:OnShowStart:on", "dialog:OnShowEnd:on",
             "special:OnHideStart:off", "special:OnHideEnd:off"], log);
        Assert.True(overlay.IsVisible);
    }

    [Fact]
    public void A_show_over_the_others_leaves_them_alone_and_a_derived_window_matches_its_base_type()
    {
        manager.Init();
        // Without the plain dialog, the derived special window is the one left that fits
        // DialogWindow.
        manager.windows = [lobby, overlay, special];
        log.Clear();

        Assert.Same(special, manager.Show<DialogWindow>(isSolo: false, immediately: false));
        Assert.Equal(["special:OnShowStart:off", "special:OnShowEnd:on"], log);
        Assert.True(lobby.IsVisible);
    }

    [Fact]
    public void A_window_of_the_exact_type_is_found_before_a_derived_one_listed_ahead_of_it()
    {
        manager.Init();
        // The derived window stands first on purpose, so a search that took the first fitting
        // window would return the wrong one.
        manager.windows = [lobby, special, dialog];

        Assert.Same(dialog, manager.GetWindow<DialogWindow>());
        Assert.Same(dialog, manager.Show<DialogWindow>(isSolo: false, immediately: false));
        Assert.Same(dialog, manager.Hide<DialogWindow>(immediately: false));
        Assert.Same(special, manager.GetWindow<SpecialDialogWindow>());
    }

    [Fact]
    public void Without_a_match_show_and_hide_return_null_and_a_solo_show_still_hides_the_others()
    {
        manager.windows = [lobby, overlay];
        manager.Init();

        Assert.Null(manager.Show<DialogWindow>(isSolo: true, immediately: false));
        Assert.Null(manager.Hide<DialogWindow>(immediately: false));
        // The solo show hides the others even though it found nothing to show, so a missing window
        // can leave the screen with just the ignored ones.
        Assert.False(lobby.IsVisible);
        Assert.True(overlay.IsVisible);
    }

    [Fact]
    public void Ignored_windows_are_found_only_by_get_window()
    {
        manager.Init();

        // The overlay is listed and visible, but show and hide pass over it and return null, as if
        // it were missing.
        Assert.Null(manager.Hide<OverlayWindow>(immediately: false));
        Assert.Null(manager.Show<OverlayWindow>(isSolo: false, immediately: false));
        Assert.Same(overlay, manager.GetWindow<OverlayWindow>());
        // No window has exactly the type WindowView, so the first one derived from it is returned.
        Assert.Same(lobby, manager.GetWindow<WindowView>());
    }

    [Fact]
    public void Hide_touches_only_the_first_match()
    {
        manager.Init();
        // Makes both dialogs visible, so that hiding one can be told apart from hiding both.
        manager.Show<SpecialDialogWindow>(isSolo: false, immediately: false);

        Assert.Same(dialog, manager.Hide<DialogWindow>(immediately: false));
        Assert.False(dialog.IsVisible);
        Assert.True(special.IsVisible);
    }

    [Fact]
    public void A_toggle_bound_to_a_stored_bool_shows_it_silently_and_writes_clicks_back()
    {
        var stored = new ReactivePrefsBool(true, "AllSounds");
        var toggle = new SceneObject("toggle").AddComponent<ToggleView>();
        (toggle.activeStateSprite, toggle.inactiveStateSprite) = ("on", "off");
        toggle.image = toggle.Object.AddComponent<Glimmora.Platform.UI.Image>();
        var notified = new List<bool>();
        toggle.OnValueChanged += notified.Add;
        toggle.InitReactiveProperty(stored);
        Assert.True(toggle.Value);
        // Binding copies the stored value into the toggle and its sprite. The listener was added
        // before this, so a notification raised here would show up in the list below.
        Assert.Equal("on", toggle.image.Sprite);

        // The click is sent without event data, so the handler has to work without reading it.
        toggle.OnPointerClick(null!);
        Assert.False(stored.Value);
        Assert.Equal("off", toggle.image.Sprite);

        stored.Value = true;
        Assert.True(toggle.Value);
        // The click added the one false. The later write to the stored value moved the toggle back
        // to true without raising OnValueChanged.
        Assert.Equal([false], notified);
    }

    private T Add<T>(string name, bool active) where T : RecordingView, new()
    {
        var window = new SceneObject(name, manager.Transform).AddComponent<T>();
        // With this animator a show or hide is finished when the call returns.
        window.animator.animationType = AnimationType.None;
        window.Object.SetActive(active);
        (window.Log, window.Prefix) = (log, name + ":");
        return window;
    }

    private sealed class LobbyWindow : RecordingView;

    private sealed class OverlayWindow : RecordingView
    {
        /// <summary>
        /// Keeps this window out of show, hide and the hiding done by a solo show, while GetWindow
        /// still returns it.
        /// </summary>
        public override bool Ignore => true;
    }

    /// <summary>
    /// Left unsealed so that SpecialDialogWindow can derive from it and test the lookup by base
    /// type.
    /// </summary>
    private class DialogWindow : RecordingView;

    private sealed class SpecialDialogWindow : DialogWindow;
}
