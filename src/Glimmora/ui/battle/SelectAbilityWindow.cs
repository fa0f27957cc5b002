using System.Globalization;
using Abilities;
using Data;
using Game.Pause;
using Glimmora.Platform.Logging;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Ads;
using Services.Analytics;

namespace UI.Battle;

/// <summary>
/// The level-up choice of one of three abilities. Each showing rolls the three slots open one after another; once
/// the last has landed a reroll is offered: the first free, the second for a rewarded advertisement, no third. A
/// pick grants its ability, is reported and closes the window. The game stands still from the start of the show
/// to the start of the hide, so everything here moves in real time.
/// </summary>
public class SelectAbilityWindow : WindowView, ICanPause
{
    public const string LevelFormat = " You've reached Level {0}!";
    public static readonly float[] RollDelays = [0.1f, 0.15f, 0.2f];

    public Label? levelText;
    public RollAbilityView? ability0View;
    public RollAbilityView? ability1View;
    public RollAbilityView? ability2View;
    public RerollButton? rerollButton;

    private int rollCount;

    /// <summary>The rolls made since the window was last shown.</summary>
    public int RollCount => rollCount;

    /// <summary>Whether the window follows the hero's level in its title.</summary>
    protected virtual bool WritesLevel => true;

    protected virtual SkillUpgradeAnalyticsSource Source => SkillUpgradeAnalyticsSource.LevelUp;

    protected virtual AdsAnalyticsPlacement RerollPlacement => AdsAnalyticsPlacement.RerollAbility;

    private RollAbilityView?[] Slots => [ability0View, ability1View, ability2View];

    protected override void OnInit()
    {
        foreach (var slot in Slots)
        {
            if (slot is null)
                continue;
            slot.Init();
            slot.Button?.AddClickListener(() => Pick(slot));
        }
        rerollButton?.Init();
        rerollButton?.Button?.AddClickListener(Reroll);
        if (ability2View is not null)
            ability2View.RollEnded += ShowReroll;
        if (WritesLevel)
            GameDataContainer.Stage.Level.AddListener(this, (_, level) => WriteLevel(level), executeImmediately: false);
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        rerollButton?.HI();
        rollCount = 0;
        Roll();
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);

    /// <summary>Draws three new offers and rolls the slots onto them. With nothing at all to offer the window closes, so the run is never left paused.</summary>
    public virtual void Roll()
    {
        rollCount++;
        RecalculateAbilities();
        var npc = GameDataContainer.Global.NPC;
        List<BaseAbility>[] reels = [npc.SelectDialogAbility0List, npc.SelectDialogAbility1List, npc.SelectDialogAbility2List];
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
            slots[i]?.Roll([.. reels[i]], RollDelays[i]);
        if (Array.Exists(slots, static slot => slot?.Offer is not null))
            return;
        Log.Warning($"{GetType().Name}: no ability to offer; the choice is skipped.");
        H();
    }

    /// <summary>Refills the three offer lists from the level-up pool.</summary>
    public virtual void RecalculateAbilities() => AbilitiesManager.Required.ShuffleSelectDialogAbilities();

    public RerollType CalculateRerollType() => rollCount switch
    {
        1 => RerollType.NoADS,
        2 => RerollType.ADS,
        _ => RerollType.None,
    };

    // Slot 2 has the longest delay: once it has landed, the whole roll has.
    private void ShowReroll()
    {
        var type = CalculateRerollType();
        if (type == RerollType.None || rerollButton is null)
            return;
        rerollButton.HasCameraIcon = type == RerollType.ADS;
        rerollButton.S();
    }

    private void Reroll()
    {
        if (CalculateRerollType() == RerollType.NoADS)
            RerollNow();
        else
            RewardAdRequest.Show(RerollPlacement, RerollNow);
    }

    private void RerollNow()
    {
        Roll();
        rerollButton?.H();
    }

    // The slot's own handler has already granted the ability.
    private void Pick(RollAbilityView slot)
    {
        if (slot.Offer is not { } offer)
            return;
        var offered = Array.ConvertAll(Slots, static s => s?.Offer?.Type ?? AbilityType.NoneAbility);
        AnalyticsManager.SkillUpgradeAnalytics.Report(SkillUpgradeAnalyticsData.Template(offer.Type, Source, offered));
        H();
    }

    // The level is counted from 0 and shown from 1.
    private void WriteLevel(int level)
    {
        if (levelText is not null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
    }
}
