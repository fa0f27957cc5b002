/*
 * Keeps one scene object visible on the hero, chosen by the default magic school. OnInit maps each
 * school to its object and hides them all, then subscribes to the school, and OnSchoolChanged
 * swaps the objects and rewrites the caption.
 */
using System.Globalization;
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SchoolMagic;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>The hero as its current magic school dresses it, with "{0} mage"; a tap opens the talents tab.</summary>
public sealed class PlayerPreviewView : View
{
    public const string Format = "{0} mage";

    public Label? text;
    public SceneObject? fire;
    public SceneObject? water;
    public SceneObject? earth;
    public Button? button;

    private readonly Dictionary<MagicType, SceneObject> views = [];

    protected override void OnInit()
    {
        foreach (var (magic, view) in new[] { (MagicType.Fire, fire), (MagicType.Earth, earth), (MagicType.Water, water) })
        {
            // A school without an object gets no entry, and the lookups in OnSchoolChanged then do
            // nothing for it.
            if (view is null)
                continue;
            views[magic] = view;
            view.SetActive(false);
        }
        // Subscribing runs the handler at once, so the map must be filled and its objects hidden
        // before this.
        GameDataContainer.Global.MagicTalents.DefaultMagicSchool.AddListener(this, OnSchoolChanged, executeImmediately: true);
        button?.AddClickListener(OpenTalents);
    }

    private void OnSchoolChanged(MagicType old, MagicType school)
    {
        // Hiding comes before showing, so when old and new are the same school its object ends up
        // visible.
        views.GetValueOrDefault(old)?.SetActive(false);
        views.GetValueOrDefault(school)?.SetActive(true);
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, Format, school);
    }

    private static void OpenTalents() => WindowsManager.Required.GetWindow<LobbyWindow>()?.TabsView?.SwitchToTab(LobbyWindowTabType.Talents);
}
