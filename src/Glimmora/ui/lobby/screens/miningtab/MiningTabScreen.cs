using System.Globalization;
using Data;
using Data.Global.Mining;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Reactive;
using Services.Ads;
using Services.Analytics;
using UI.Common;

namespace UI.Lobby.Screens.MiningTab;

/// <summary>
/// The mine: what has been mined and the hourly rate, both live. The mined gold is taken for free or doubled
/// for an advertisement; once an hour an advertisement raises the rate for good. The take button comes back
/// two seconds after each visit of the tab.
/// </summary>
public sealed class MiningTabScreen : TabScreen
{
    public const string BonusFormat = "+{0} <sprite name=\"soft_icon\">/hr";
    public const string TimerFormat = "{0:D2}:{1:D2}:{2:D2}";

    public PaymentButtonView? takeButton;
    public PaymentButtonView? takeButtonX2;
    public Label? earnedSoft;
    public Label? softPerTick;
    public List<MiningCellView> softBonusCells = [];
    public float takeButtonShowDelay = 2f;
    public RectTransform? coinsSpawnPoint;
    public ParticleSystem? coinsSpawnEffect;

    private Routine? showTakeButton;

    public RectTransform? CoinsSpawnPoint => coinsSpawnPoint;

    public RectTransform? SoftPerTick => softPerTick?.RectTransform;

    public RectTransform? SpeedBonusCell => Bonus?.Rect;

    // The speed-bonus cell: the first of the list, if it was laid out.
    private MiningCellView? Bonus => softBonusCells.Count > 0 ? softBonusCells[0] : null;

    protected override void OnInit()
    {
        var ads = GameDataContainer.Global.ADS.CanShowed;
        takeButton?.Init();
        takeButtonX2?.Init();
        takeButton?.AddDefault().AddClickListener(() => Take(1));
        takeButtonX2?.AddADS(ads).AddClickListener(() => RewardAdRequest.Show(AdsAnalyticsPlacement.MiningTakeX2, () => Take(2)));
        if (Bonus is { } bonus)
            InitSpeedBonus(bonus, ads);
        var mining = GameDataContainer.Global.Mining;
        mining.SoftPerTick.AddListener(this, (_, rate) => Write(softPerTick, rate), executeImmediately: true);
        mining.Soft.AddListener(this, (_, mined) => Write(earnedSoft, (int)mined), executeImmediately: true);
    }

    protected override void OnShowStart()
    {
        if (Bonus is { } bonus)
            WriteTimer(bonus, GameDataContainer.Global.Mining.MiningAdsAvailableTimeLeft.Value);
        takeButton?.HI();
        RoutineRunner.I.Stop(ref showTakeButton);
        showTakeButton = RoutineRunner.I.Invoke(ShowTakeButton, takeButtonShowDelay, isRealtime: true);
    }

    private void InitSpeedBonus(MiningCellView bonus, ReactiveValue<bool> ads)
    {
        bonus.Init();
        var mining = GameDataContainer.Global.Mining;
        if (bonus.Text is { } text)
            text.Text = string.Format(CultureInfo.InvariantCulture, BonusFormat, MiningDataContainer.BonusADSSoft);
        bonus.PaymentButton?.Init();
        bonus.PaymentButton?.AddADS(ads).AddClickListener(() => RewardAdRequest.Show(AdsAnalyticsPlacement.MiningSpeedBonus, mining.IncAds));
        bonus.IsActive = false;
        mining.MiningAdsAvailableTimeLeft.AddListener(this, (_, left) => WriteShownTimer(bonus, left), executeImmediately: true);
        mining.HasBonusAdsSoft.AddListener(this, (_, available) => bonus.IsActive = !available, executeImmediately: true);
    }

    // The runner outlives the scene: a screen gone with it is left alone.
    private void ShowTakeButton()
    {
        showTakeButton = null;
        if (IsAlive)
            takeButton?.S();
    }

    private void Take(int multiplier)
    {
        var mining = GameDataContainer.Global.Mining;
        if (!mining.HasSoft)
            return;
        coinsSpawnEffect?.Play(withChildren: true);
        mining.Take(multiplier);
        mining.TimerMiningTick.UpdateMark();
    }

    // The countdown is a new text every second: it is written while someone can read it, and again when the tab shows.
    private void WriteShownTimer(MiningCellView cell, TimeSpan left)
    {
        if (IsVisible)
            WriteTimer(cell, left);
    }

    private static void WriteTimer(MiningCellView cell, TimeSpan left)
    {
        if (cell.TimerText is { } timer)
            timer.Text = string.Format(CultureInfo.InvariantCulture, TimerFormat, left.Hours, left.Minutes, left.Seconds);
    }

    private static void Write(Label? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
