/*
 * Ties each toggle to a stored boolean through Bind, which writes changes of the setting to the
 * toggle and changes of the toggle to the setting.
 */
using Data;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.UI;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>The music and effects switches, each bound both ways to its stored setting.</summary>
public sealed class SettingsDialogView : PopupView
{
    public Toggle? musicToggle;
    public Toggle? vfxToggle;
    public Button? closeButton;

    protected override void OnInit()
    {
        base.OnInit();
        Bind(musicToggle, GameDataContainer.Settings.Music);
        Bind(vfxToggle, GameDataContainer.Settings.VFX);
        closeButton?.AddClickListener(H);
    }

    private void Bind(Toggle? toggle, ReactivePrefsBool stored)
    {
        if (toggle is null)
            return;
        // Setting the toggle without notifying keeps a stored change from raising ValueChanged and
        // being written back.
        stored.AddListener(this, (_, on) => toggle.SetIsOnWithoutNotify(on), executeImmediately: true);
        toggle.ValueChanged += on => stored.Value = on;
    }
}
