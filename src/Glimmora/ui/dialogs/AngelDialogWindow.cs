/*
 * Runs a two-gift dialog whose payment mode follows a pick counter. At init each cell is bound to
 * one of the two shared offers, so the shuffle made at each showing reaches the cells through
 * their listeners. A pick, free or by advertisement, goes through Grant and then raises Clicks,
 * whose setter switches both cells' payment controls or ends the dialog.
 */
using Abilities;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using Services.Ads;
using Services.Analytics;
using AngelCell = UI.Dialogs.AngelDialog.AbilityView;

namespace UI.Dialogs;

/// <summary>
/// The angel's dialog: two gifts, the heal first when the hero is hurt. The first pick is free; the other gift then
/// costs one rewarded advertisement, and the second pick closes the dialog. The close button leaves at any step.
/// </summary>
public sealed class AngelDialogWindow : EventDialogWindow
{
    public Button? closeButton;
    public AngelCell? ability0View;
    public AngelCell? ability1View;

    private int clicks;

    /// <summary>Picks made in this showing: 0 offers the free picks, 1 the advertisement picks, 2 closes the dialog.</summary>
    public int Clicks
    {
        get => clicks;
        // Acts on every assignment, even of an unchanged value, so setting 0 at a new showing
        // restores the free picks. Writing the field directly would skip that.
        set
        {
            clicks = value;
            switch (value)
            {
                case 0:
                    ShowPayment(free: true);
                    break;
                case 1:
                    ShowPayment(free: false);
                    break;
                case 2:
                    H();
                    break;
            }
        }
    }

    protected override void OnInit()
    {
        ability0View?.Init();
        ability1View?.Init();
        closeButton?.AddClickListener(H);
        var npc = GameDataContainer.Global.NPC;
        Bind(ability0View, npc.AngelDialogAbility0, 0);
        Bind(ability1View, npc.AngelDialogAbility1, 1);
    }

    protected override void DrawOffers()
    {
        AbilitiesManager.Required.ShuffleAngelDialogAbilities();
        Clicks = 0;
        ability0View?.HI();
        ability1View?.HI();
    }

    protected override void OnShowEnd()
    {
        ability0View?.S();
        ability1View?.S();
    }

    /// <summary>
    /// Ties one cell to one offer; the index travels with its pick handlers and later selects the
    /// gift and the advertisement placement. A null cell gets neither handlers nor a listener.
    /// </summary>
    private void Bind(AngelCell? cell, ReactiveValue<BaseAbility?> offer, int index)
    {
        if (cell is null)
            return;
        cell.AddPicks(() => FreePick(cell, index), () => AdsPick(cell, index));
        offer.AddListener(cell, (_, ability) => cell.SetData(ability), executeImmediately: false);
    }

    private void FreePick(AngelCell cell, int index)
    {
        Grant(index);
        Clicks++;
        cell.H();
    }

    /// <summary>
    /// The gift and the count wait for the request's callback, so pressing the button alone leaves
    /// Clicks unchanged.
    /// </summary>
    private void AdsPick(AngelCell cell, int index) =>
        RewardAdRequest.Show(index == 0 ? AdsAnalyticsPlacement.ProfessorGoodLot1 : AdsAnalyticsPlacement.ProfessorGoodLot2, () =>
        {
            Grant(index);
            Clicks++;
        }, new RewardAdData { OnDisplayedEvent = cell.HI });

    private static void Grant(int index)
    {
        // Both offers are read and reported before the manager receives the gift. An empty offer
        // is reported as NoneAbility and passed on as null.
        var npc = GameDataContainer.Global.NPC;
        var gift = index == 0 ? npc.AngelDialogAbility0.Value : npc.AngelDialogAbility1.Value;
        ReportPick(TypeOf(gift), SkillUpgradeAnalyticsSource.MrsGood, TypeOf(npc.AngelDialogAbility0.Value), TypeOf(npc.AngelDialogAbility1.Value));
        AbilitiesManager.Required.OnAngelDialogAbility(gift);
    }

    private void ShowPayment(bool free)
    {
        foreach (var cell in (ReadOnlySpan<AngelCell?>)[ability0View, ability1View])
        {
            if (cell?.PaymentButton is not { } pay)
                continue;
            pay.IsDefaultActivated = free;
            pay.IsAdsActivated = !free;
        }
    }
}
