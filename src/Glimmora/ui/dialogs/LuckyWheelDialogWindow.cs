using System.Globalization;
using Abilities;
using Character.Player;
using Data;
using Glimmora.Platform.Random;
using Glimmora.Platform.UI;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>
/// The lucky wheel's dialog: six prizes (50, 50 and 100 gold, the heal and two abilities of the level-up pool), one
/// spin that wins one of them at random, granted at once; then the player goes on.
/// </summary>
public sealed class LuckyWheelDialogWindow : EventDialogWindow
{
    public const int LotsCount = 6;
    public const string WonFormat = "You won: {0}";
    public const string GoldFormat = "{0} gold";

    private static readonly int[] Gold = [50, 50, 100];

    /// <summary>The line that names the prize won.</summary>
    public Label? prizeText;

    private readonly BaseAbility?[] abilities = new BaseAbility?[3];

    protected override void DrawOffers()
    {
        var manager = AbilitiesManager.I;
        abilities[0] = manager?.Get(AbilityType.HealMinor);
        abilities[1] = manager?.GetRandom([]);
        abilities[2] = manager?.GetRandom([abilities[1]]);
        if (prizeText is not null)
            prizeText.Text = string.Empty;
        ShowOffer(0, null, true);
    }

    protected override void Pick(int index)
    {
        var segment = GlobalRandom.Range(0, LotsCount);
        string won;
        if (segment < Gold.Length)
        {
            AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
            {
                Category = SoftCurrencyAnalyticsCategory.Reward, ItemId = SoftCurrencyAnalyticsItemId.LuckyWheel, Value = Gold[segment],
            });
            GameDataContainer.Stage.Soft.Value += Gold[segment];
            won = string.Format(CultureInfo.InvariantCulture, GoldFormat, Gold[segment]);
        }
        else
            won = Grant(abilities[segment - Gold.Length], isHeal: segment == Gold.Length);
        if (prizeText is not null)
            prizeText.Text = string.Format(CultureInfo.InvariantCulture, WonFormat, won);
        ShowOffer(0, null, false);
    }

    private string Grant(BaseAbility? ability, bool isHeal)
    {
        if (ability is null)
            return string.Empty;
        ReportPick(ability.Type, SkillUpgradeAnalyticsSource.LuckyWheel, TypeOf(abilities[0]), TypeOf(abilities[1]), TypeOf(abilities[2]));
        if (isHeal)
            AbilitiesManager.I?.ApplyTo(ability, PlayerController.I?.character, isShowMessage: true);
        else
            AbilitiesManager.I?.OnSelectDialogAbility(ability);
        return ability.Name;
    }
}
