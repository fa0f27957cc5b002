using System.Globalization;
using Abilities;
using Data;
using Game.Pause;
using Glimmora.Platform.Logging;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Analytics;

namespace UI.Battle;

/// <summary>
/// The level-up choice of one of three abilities. The game stands still from the start of its show to the start
/// of its hide; a pick grants the ability and closes the window.
/// </summary>
public class SelectAbilityWindow : WindowView, ICanPause
{
    public const string LevelFormat = " You've reached Level {0}!";

    public Label? levelText;
    public RollAbilityView? ability0View;
    public RollAbilityView? ability1View;
    public RollAbilityView? ability2View;

    protected override void OnInit()
    {
        foreach (var slot in Slots())
        {
            slot.Init();
            slot.Button?.AddClickListener(() => Pick(slot));
        }
        if (WritesLevel)
            GameDataContainer.Stage.Level.OnChangedEvent += OnLevelChanged;
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        Roll();
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy()
    {
        PauseManager.Unpause(this);
        GameDataContainer.Stage.Level.OnChangedEvent -= OnLevelChanged;
    }

    /// <summary>Draws three new offers and puts them in the slots; with nothing to offer the window closes, so the run is never left paused.</summary>
    public virtual void Roll()
    {
        RecalculateAbilities();
        var npc = GameDataContainer.Global.NPC;
        ability0View?.Roll([.. npc.SelectDialogAbility0List]);
        ability1View?.Roll([.. npc.SelectDialogAbility1List]);
        ability2View?.Roll([.. npc.SelectDialogAbility2List]);
        if (Slots().Any(slot => slot.Offer is not null))
            return;
        Log.Warning($"{GetType().Name}: no ability to offer; the choice is skipped.");
        H();
    }

    /// <summary>Refills the three offer lists from the level-up pool.</summary>
    public virtual void RecalculateAbilities() => AbilitiesManager.I?.ShuffleSelectDialogAbilities();

    /// <summary>Whether the window follows the hero's level in its title.</summary>
    protected virtual bool WritesLevel => true;

    /// <summary>Where a pick of this window comes from, for the analytics.</summary>
    protected virtual SkillUpgradeAnalyticsSource Source => SkillUpgradeAnalyticsSource.LevelUp;

    private IEnumerable<RollAbilityView> Slots()
    {
        foreach (var slot in new[] { ability0View, ability1View, ability2View })
            if (slot is not null)
                yield return slot;
    }

    // Both choices take their pick out of the level-up pool, as the wheel's abilities do.
    private void Pick(RollAbilityView slot)
    {
        if (slot.Offer is not { } offer)
            return;
        AbilitiesManager.I?.OnSelectDialogAbility(offer);
        AnalyticsManager.SkillUpgradeAnalytics.Report(SkillUpgradeAnalyticsData.Template(offer.Type, Source, [.. Slots().Select(static s => s.Offer?.Type ?? AbilityType.NoneAbility)]));
        H();
    }

    // The level is counted from 0 and shown from 1.
    private void OnLevelChanged(int _, int level)
    {
        if (levelText is not null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
    }
}
