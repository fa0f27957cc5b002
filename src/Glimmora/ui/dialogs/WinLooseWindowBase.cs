using Game;
using Nubrick.Input;
using Nubrick.Windows;
using UI.Common;

namespace UI.Dialogs;

/// <summary>
/// An end-of-run window, in three beats: the flag with the result, then the run's loot item by item, then the
/// home button that returns to the lobby. The interface takes no touch from the start of the show until the loot
/// is revealed, so nothing can be skipped or left half-way.
/// </summary>
public abstract class WinLooseWindowBase : WindowView
{
    public FlagViewBase? flag;
    public LootView? loot;
    public ButtonView? homeButton;

    protected override void OnInit()
    {
        flag?.Init();
        loot?.Init();
        homeButton?.Init();
        if (flag is not null)
            flag.OnShowEndEvent += OnFlagShowed;
        if (loot is not null)
            loot.OnFinished += OnLootShowed;
        homeButton?.Button?.AddClickListener(static () => ChapterManager.Required.Exit());
    }

    protected override void OnShowStart()
    {
        UIInput.Required.IsEnabled = false;
        flag?.HI();
        loot?.HI();
        homeButton?.HI();
    }

    protected override void OnShowEnd() => flag?.S();

    private void OnFlagShowed() => loot?.S();

    private void OnLootShowed()
    {
        homeButton?.S();
        UIInput.Required.IsEnabled = true;
    }
}
