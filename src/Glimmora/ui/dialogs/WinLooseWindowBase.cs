using Data;
using Game;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// An end-of-run window. While it comes up its flag, loot and home button are hidden; once it is shown they
/// appear and the loot lists the run's items. Home returns to the lobby.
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
    }

    private static void Home() => ChapterManager.I?.Exit();
}
