using System.Numerics;
using Audio;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Lobby;
using UI.Lobby.Screens;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The tab strip along the bottom: mining, equipment (locked, behind a padlock), battle, talents and bank, each
/// an icon over its name. The selected tab is twice as wide, its name larger and its body lit.
/// </summary>
public static class TabStripLayout
{
    private const float UnselectTextSize = 36f;

    public static TabsView Strip(Transform parent)
    {
        var rect = WindowLayoutKit.Stretch(parent, "tabsView", Vector2.Zero, new Vector2(1f, LobbyWindowLayout.StripTop));
        WindowLayoutKit.Fill(rect, UiStyle.Well);
        var strip = WindowLayoutKit.View<TabsView>(rect);
        var row = rect.Object.AddComponent<HorizontalLayoutGroup>();
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (true, true, false, true);
        (row.Spacing, row.Padding) = (10f, new RectPadding(12, 12, 12, 14));
        (strip.unselectTextMeshSize, strip.colorChangeSpeed, strip.clickAudio) = (UnselectTextSize, 4f, AudioClipType.Click);
        (strip.selectColorUnlock, strip.unselectColorUnlock) = (Palette.Sapphire, UiStyle.Secondary);
        (strip.selectColorLock, strip.unselectColorLock) = (Palette.White, Palette.White with { A = 0.75f });
        return strip;
    }

    /// <summary>Adds the five tabs in strip order, each with its screen under <paramref name="screens"/>.</summary>
    public static void AddTabs(TabsView strip, Transform screens)
    {
        strip.tabs =
        [
            Tab(strip, LobbyWindowTabType.Mining, "Mine", "tab_mining", MiningTabLayout.Build(screens)),
            Tab(strip, LobbyWindowTabType.Equipment, "Gear", "tab_equipment", Screen<EquipmentTabScreen>(screens), locked: true),
            Tab(strip, LobbyWindowTabType.Battle, "Battle", "tab_battle", BattleTabLayout.Build(screens)),
            Tab(strip, LobbyWindowTabType.Talents, "Talents", "tab_talents", TalentsTabLayout.Build(screens)),
            Tab(strip, LobbyWindowTabType.Bank, "Bank", "tab_bank", BankTabLayout.Build(screens)),
        ];
    }

    /// <summary>A tab screen over the whole window, hidden until its tab is selected.</summary>
    public static T Screen<T>(Transform screens) where T : TabScreen, new() =>
        WindowLayoutKit.HiddenView<T>(WindowLayoutKit.Stretch(screens, typeof(T).Name, Vector2.Zero, Vector2.One), AnimationType.Fade);

    private static TabView Tab(TabsView strip, LobbyWindowTabType kind, string caption, string icon, TabScreen screen, bool locked = false)
    {
        var rect = new SceneObject(kind + "Tab", strip.Transform).AddComponent<RectTransform>();
        var tab = WindowLayoutKit.View<TabView>(rect);
        tab.layoutElement = rect.Object.AddComponent<LayoutElement>();
        tab.layoutElement.FlexibleWidth = strip.unselectFlexibleSize;
        tab.enableStateImage = WindowLayoutKit.Fill(WindowLayoutKit.Stretch(rect.Transform, "Body", Vector2.Zero, Vector2.One), strip.unselectColorUnlock, "tab_body");
        var picture = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Icon", new Vector2(0.1f, 0.36f), new Vector2(0.9f, 0.96f)), icon);
        tab.text = WindowLayoutKit.Text(rect.Transform, "Label", caption, new Vector2(0f, 0.02f), new Vector2(1f, 0.4f), UnselectTextSize);
        // An open tab's icon brightens when selected; a locked tab shows its padlock over a dimmed icon instead.
        tab.disableStateImage = locked
            ? WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Lock", WindowLayoutKit.Centre, new Vector2(80f, 80f), new Vector2(0f, 24f)), "lock")
            : picture;
        tab.disableStateImage.Color = strip.unselectColorLock;
        if (locked)
            picture.Color = Palette.White with { A = 0.35f };
        tab.mark = WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Mark", WindowLayoutKit.TopRight, new Vector2(46f, 46f), new Vector2(-4f, -4f)), "mark_dot");
        (tab.source, tab.tabScreen, tab.isLocked) = (kind, screen, locked);
        return tab;
    }
}
