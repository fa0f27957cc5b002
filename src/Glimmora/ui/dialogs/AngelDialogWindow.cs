using Abilities;
using Data;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>The angel's dialog: two gifts (the heal first when the hero is hurt); taking one takes the angel's leave.</summary>
public sealed class AngelDialogWindow : EventDialogWindow
{
    private readonly BaseAbility?[] offers = new BaseAbility?[2];

    protected override void DrawOffers()
    {
        AbilitiesManager.I?.ShuffleAngelDialogAbilities();
        var npc = GameDataContainer.Global.NPC;
        (offers[0], offers[1]) = (npc.AngelDialogAbility0.Value, npc.AngelDialogAbility1.Value);
        for (var i = 0; i < offers.Length; i++)
            ShowOffer(i, offers[i]?.Name ?? string.Empty, offers[i] is not null);
    }

    protected override void Pick(int index)
    {
        if (index >= offers.Length || offers[index] is not { } gift)
            return;
        ReportPick(gift.Type, SkillUpgradeAnalyticsSource.MrsGood, TypeOf(offers[0]), TypeOf(offers[1]));
        AbilitiesManager.I?.OnAngelDialogAbility(gift);
        Hide(false);
    }
}
