using System.Globalization;
using Abilities;
using Data;
using Nubrick.Reactive;

namespace UI.Dialogs;

/// <summary>The merchant's dialog: four lots bought with the run's gold at their prices; it closes once all are sold.</summary>
public sealed class MerchantDialogWindow : EventDialogWindow
{
    public const string LotFormat = "{0} - {1} gold";
    public const int Lots = 4;

    private readonly BaseAbility?[] offers = new BaseAbility?[Lots];
    private readonly bool[] sold = new bool[Lots];

    protected override void DrawOffers()
    {
        AbilitiesManager.I?.ShuffleMerchantDialogAbilities();
        var npc = GameDataContainer.Global.NPC;
        (offers[0], offers[1], offers[2], offers[3]) =
            (npc.MerchantDialogAbilities0.Value, npc.MerchantDialogAbilities1.Value, npc.MerchantDialogAbilities2.Value, npc.MerchantDialogAbilities3.Value);
        Array.Clear(sold);
        Refresh();
    }

    protected override void Pick(int index)
    {
        var gold = GameDataContainer.Stage.Soft;
        if (index >= Lots || sold[index] || offers[index] is null || gold.Value < Price(index).Value)
            return;
        gold.Value -= Price(index).Value;
        sold[index] = true;
        AbilitiesManager.I?.OnMerchantDialogAbility(index);
        if (Array.TrueForAll(sold, static s => s))
            Hide(false);
        else
            Refresh();
    }

    private static ReactiveValue<int> Price(int lot)
    {
        var npc = GameDataContainer.Global.NPC;
        return lot switch { 0 => npc.PriceLot0Gold, 1 => npc.PriceLot1Gold, 2 => npc.PriceLot2Gold, _ => npc.PriceLot3Gold };
    }

    // A lot is for sale while it is unsold and the run's gold covers its price.
    private void Refresh()
    {
        var gold = GameDataContainer.Stage.Soft.Value;
        for (var i = 0; i < Lots; i++)
        {
            var caption = offers[i] is { } lot ? string.Format(CultureInfo.InvariantCulture, LotFormat, lot.Name, Price(i).Value) : string.Empty;
            ShowOffer(i, caption, offers[i] is not null && !sold[i] && gold >= Price(i).Value);
        }
    }
}
