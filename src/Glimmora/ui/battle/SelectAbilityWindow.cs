using System.Globalization;
using Abilities;
using Data;
using Character.Player;
using Game.Pause;
using Glimmora.Platform.Logging;
using Glimmora.Platform.UI;
using Nubrick.Windows;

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

    /// <summary>Refills the three offer lists; the offer pools of the abilities manager are still to come.</summary>
    public virtual void RecalculateAbilities()
    {
    }

    /// <summary>Whether the window follows the hero's level in its title.</summary>
    protected virtual bool WritesLevel => true;

    private IEnumerable<RollAbilityView> Slots()
    {
        foreach (var slot in new[] { ability0View, ability1View, ability2View })
            if (slot is not null)
                yield return slot;
    }

    private void Pick(RollAbilityView slot)
    {
        if (slot.Offer is not { } offer)
            return;
        if (PlayerController.I?.Hero is { } hero)
            AbilitiesManager.I?.ApplyTo(offer.type, hero, isShowMessage: true);
        H();
    }

    // The level is counted from 0 and shown from 1.
    private void OnLevelChanged(int _, int level)
    {
        if (levelText is not null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
    }
}
