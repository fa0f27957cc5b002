using Audio;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Rendering;
using Nubrick.Windows;
using UI.Common;

namespace UI.Lobby;

/// <summary>
/// The lobby's tab strip: one selected tab, wider and brighter than the others, whose screen is shown. A click
/// selects an unlocked tab with a sound; a locked one only answers "Coming soon!".
/// </summary>
public sealed class TabsView : View
{
    public const string LockedMessage = "Coming soon!";

    public List<TabView> tabs = [];
    public float selectFlexibleSize = 2f;
    public float unselectFlexibleSize = 1f;
    public float flexibleSizeChangeSpeed = 5f;
    public float selectTextMeshSize = 60f;
    public float unselectTextMeshSize;
    public float textMeshSizeChangeSpeed = 300f;
    public Color selectColorUnlock;
    public Color unselectColorUnlock;
    public Color selectColorLock;
    public Color unselectColorLock;
    public float colorChangeSpeed;
    public AudioClipType clickAudio;

    public int CurrentTabIndex { get; private set; }

    public float SelectFlexibleSize => selectFlexibleSize;

    public float UnselectFlexibleSize => unselectFlexibleSize;

    public float FlexibleSizeChangeSpeed => flexibleSizeChangeSpeed;

    public float SelectTextMeshSize => selectTextMeshSize;

    public float UnselectTextMeshSize => unselectTextMeshSize;

    public float TextMeshSizeChangeSpeed => textMeshSizeChangeSpeed;

    public Color SelectColorUnlock => selectColorUnlock;

    public Color UnselectColorUnlock => unselectColorUnlock;

    public Color SelectColorLock => selectColorLock;

    public Color UnselectColorLock => unselectColorLock;

    public float ColorChangeSpeed => colorChangeSpeed;

    public AudioClipType ClickAudio => clickAudio;

    /// <summary>Brings the tab of kind <paramref name="tab"/> forward, locked or not, even when it is selected already.</summary>
    public void SwitchToTab(LobbyWindowTabType tab)
    {
        var index = tabs.FindIndex(view => view.Source == tab);
        if (index < 0)
        {
            // Content decides which tabs exist; asking for one it left out keeps the current tab rather than losing the screen.
            Log.Warning($"The lobby has no {tab} tab; the {Current?.Source} tab stays.");
            return;
        }
        UnselectTab(CurrentTabIndex);
        CurrentTabIndex = index;
        SelectTab(index);
    }

    /// <summary>The first tab of kind <paramref name="tab"/>, or null when the strip has none.</summary>
    public TabView? GetTab(LobbyWindowTabType tab) => tabs.Find(view => view.Source == tab);

    public void OnTabClick(int index)
    {
        if (index == CurrentTabIndex || index < 0 || index >= tabs.Count)
            return;
        if (tabs[index].IsLocked)
        {
            UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(LockedMessage));
            return;
        }
        AudioManager.I?.PlayOneShot(clickAudio);
        UnselectTab(CurrentTabIndex);
        SelectTab(index);
        CurrentTabIndex = index;
    }

    public void SelectTab(int index) => At(index)?.Select();

    public void UnselectTab(int index) => At(index)?.Unselect();

    public void SelectTab(LobbyWindowTabType tab) => GetTab(tab)?.Select();

    public void UnselectTab(LobbyWindowTabType tab) => GetTab(tab)?.Unselect();

    protected override void OnInit()
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var tab = tabs[i];
            tab.Init();
            tab.Index = i;
            tab.ParentTabsView = this;
            if (i == CurrentTabIndex)
                tab.Select();
            else
                tab.Unselect();
        }
    }

    private TabView? Current => At(CurrentTabIndex);

    private TabView? At(int index) => index >= 0 && index < tabs.Count ? tabs[index] : null;
}
