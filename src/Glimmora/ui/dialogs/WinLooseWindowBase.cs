using Data;
using Game;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Input;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// An end-of-run window. While it comes up the UI takes no input and its flag, loot and home button are hidden;
/// once it is shown they appear, the loot lists the run's items, and input comes back. Home returns to the lobby.
/// </summary>
public abstract class WinLooseWindowBase : WindowView
{
    public SceneObject? flag;
    public LootView? loot;
    public Button? homeButton;

    protected override void OnInit()
    {
        loot?.Init();
        homeButton?.AddClickListener(Home);
    }

    protected override void OnShowStart()
    {
        SetUIInput(false);
        flag?.SetActive(false);
        loot?.Disable();
        homeButton?.Object.SetActive(false);
    }

    protected override void OnShowEnd()
    {
        flag?.SetActive(true);
        loot?.SetData(GameDataContainer.Loot.Items);
        loot?.Enable();
        homeButton?.Object.SetActive(true);
        SetUIInput(true);
    }

    // A hide before the show ended must not leave the whole UI deaf.
    protected override void OnHideStart() => SetUIInput(true);

    private static void SetUIInput(bool enabled)
    {
        if (UIInput.I is { } input)
            input.IsEnabled = enabled;
    }

    private static void Home() => ChapterManager.I?.Exit();
}
