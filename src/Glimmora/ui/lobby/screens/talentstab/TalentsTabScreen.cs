using System.Numerics;
using Audio;
using Data;
using Data.Global.MagicTalents;
using Data.Global.UI.LobbyWindowTabs;
using Data.ResourcesData;
using Glimmora.Platform.Input;
using Glimmora.Platform.Random;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using Nubrick.Windows;
using SchoolMagic;
using Services.Analytics;
using UI.Common;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>
/// The talents of the magic school in view, and the choice of the hero's school. Each paid upgrade raises the
/// next talent of a fixed order: it is stored as soon as the gold is paid, then revealed by a slot machine over
/// the grid and the upgrade dialog; a tap during the reveal ends it at once.
/// </summary>
public sealed class TalentsTabScreen : TabScreen, IPointerClickHandler
{
    public const string NotEnoughGoldMessage = "Not enough gold";

    private const int GridColumns = 3;
    private static readonly Vector3 SlotPunch = new(0.05f);
    private const float SlotPunchDuration = 0.15f;

    public View? buttonsView;
    public View? findTextView;
    public SchoolMagicScrollView? magicScrollView;
    public Button? selectButton;
    public PaymentButtonView? upgradeButton;
    public TalentDescriptionBubble? talentDescriptionBubble;
    public TalentUpDialogView? talentUpDialog;
    public TalentView[] talentViews = [];
    public int sequenceCount = 10;
    public AudioClipType punchTalentAudioClipType;
    public float flyingHeight;
    public float flyingSpeed = 1f;
    public float horizontalDelay;
    public float verticalDelay;
    public Ease flyingEase = Ease.InOutSine;

    private readonly ReactiveInt price = new(0);
    private Sequence reveal;

    public ReactiveValue<MagicType> SelectedMagic { get; } = new(MagicType.None);

    /// <summary>The price of the next upgrade of the school in view; 0 once its upgrades are all bought.</summary>
    public ReactiveInt Price => price;

    /// <summary>Makes the school in view the hero's school.</summary>
    public void SelectedMagicToDefault()
    {
        GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value = SelectedMagic.Value;
        magicScrollView?.Refresh();
        UpdateView();
    }

    public void UpgradeFail()
    {
        UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(NotEnoughGoldMessage));
        WindowsManager.Required.GetWindow<LobbyWindow>()?.TabsView?.SwitchToTab(LobbyWindowTabType.Bank);
    }

    /// <summary>The upgrade's reveal is playing.</summary>
    public bool IsRevealing => reveal.IsActive;

    /// <summary>
    /// Runs once the pay control has taken the price: stores the upgrade, then plays its reveal. The interface
    /// stays open meanwhile: any tap ends the reveal at once and goes on to what it was on.
    /// </summary>
    public void Upgrade()
    {
        EndReveal();
        var talents = GameDataContainer.Global.MagicTalents;
        var magic = SelectedMagic.Value;
        var school = talents.Datas[magic];
        var paid = price.Value;
        var talent = talents.TalentsQueue[school.UpgradeCount.Value];
        var level = school.TalentLevels[talent].Value;
        // Stored before anything moves: quitting during the reveal keeps what was paid for.
        school.TalentLevels[talent].Value = level + 1;
        school.UpgradeCount.Value += 1;
        var target = Array.Find(talentViews, view => view.Source == talent);
        reveal = Reveal(target, magic, talent, level).OnComplete(() => Upgraded(magic, talent, level + 1, paid));
    }

    public void OnTalentViewClicked(TalentView talentView, PointerEventData eventData)
    {
        talentView.Punch(0.5f);
        talentDescriptionBubble?.ShowFor(talentView, eventData);
    }

    public void OnPointerClick(PointerEventData eventData) => talentDescriptionBubble?.H();

    protected override void OnInit()
    {
        buttonsView?.Init();
        findTextView?.Init();
        upgradeButton?.Init();
        talentDescriptionBubble?.Init();
        talentUpDialog?.Init();
        foreach (var view in talentViews)
        {
            view.Init();
            view.ParentTalentsTabScreen = this;
        }
        if (magicScrollView is { } list)
        {
            list.Initialize();
            list.UpdateData([.. Schools()]);
            list.OnSelectionChanged(OnSelectionChanged);
        }
        SelectedMagic.OnChangedEvent += (_, _) => UpdateView();
        selectButton?.AddClickListener(SelectedMagicToDefault);
        upgradeButton?.AddSoft(GameDataContainer.Global.Soft, price, Upgrade, UpgradeFail);
        StartIdleWave();
    }

    protected override void OnShowStart()
    {
        talentDescriptionBubble?.HI();
        SelectedMagic.Value = GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value;
        magicScrollView?.Refresh();
        magicScrollView?.SelectCell((int)SelectedMagic.Value - 1);
    }

    private static IEnumerable<SchoolMagicScrollViewItem> Schools()
    {
        var index = 0;
        foreach (var magic in MagicResourcesData.I?.Datas.Keys ?? Enumerable.Empty<MagicType>())
            yield return new SchoolMagicScrollViewItem(magic, index++);
    }

    private void OnSelectionChanged(int index)
    {
        SelectedMagic.Value = (MagicType)(index + 1);
        talentDescriptionBubble?.H();
        if (GameDataContainer.Global.MagicTalents.Datas.TryGetValue(SelectedMagic.Value, out var school) && school.IsDirty.Value)
            school.IsDirty.Value = false;
    }

    private void UpdateView()
    {
        var talents = GameDataContainer.Global.MagicTalents;
        if (!talents.Datas.TryGetValue(SelectedMagic.Value, out var school))
            return;
        foreach (var view in talentViews)
            view.SetLevel(school.TalentLevels[view.Source].Value);
        var open = school.IsOpen.Value;
        if (selectButton is not null)
            selectButton.Interactable = SelectedMagic.Value != talents.DefaultMagicSchool.Value && open;
        if (upgradeButton is not null)
            upgradeButton.Interactable = open;
        if (buttonsView is not null)
            buttonsView.IsVisible = open;
        if (findTextView is not null)
            findTextView.IsVisible = !open;
        var bought = school.UpgradeCount.Value;
        var more = bought < talents.Price.Count;
        price.Value = more ? talents.Price[bought] : 0;
        if (upgradeButton is not null)
            upgradeButton.IsVisible = more;
    }

    // Ten punches hop over the grid, never twice on one cell and never on the upgraded one; then the dialog tells.
    private Sequence Reveal(TalentView? target, MagicType magic, TalentType talent, int level)
    {
        var sequence = Sequence.Create();
        var current = talentViews.Length > 0 ? talentViews[GlobalRandom.Range(0, talentViews.Length)] : null;
        for (var i = 0; i < sequenceCount && current is not null; i++)
        {
            current = NextSlot(current, target);
            if (current is null)
                break;
            sequence.Append(current.Transform.PunchLocalScale(SlotPunch, SlotPunchDuration, 10, 1f)
                .OnStart(() => AudioManager.I?.PlayOneShot(punchTalentAudioClipType)));
        }
        if (talentUpDialog is not { } dialog || target is null)
            return sequence;
        return sequence.AppendCallback(() => dialog.SetData(target, magic, talent, level, level + 1))
            .AppendCallback(dialog.S)
            .Append(dialog.Animate(magic, talent, level, level + 1));
    }

    private TalentView? NextSlot(TalentView current, TalentView? target)
    {
        var others = Array.FindAll(talentViews, view => view != current && view != target);
        return others.Length == 0 ? null : others[GlobalRandom.Range(0, others.Length)];
    }

    private void Upgraded(MagicType magic, TalentType talent, int newLevel, int paid)
    {
        var school = GameDataContainer.Global.MagicTalents.Datas[magic];
        AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
        {
            Category = SoftCurrencyAnalyticsCategory.Buy,
            ItemId = SoftCurrencyAnalyticsItemId.TalentUpgrade,
            Value = -paid,
        });
        UpdateView();
        AudioManager.I?.PlayOneShot(AudioClipType.Upgrade);
        AnalyticsManager.TalentsGetAnalytics.Report(new TalentsGetAnalyticsData
        {
            TalentId = talent,
            TalentLevel = newLevel,
            TalentPurchaseNumber = school.UpgradeCount.Value,
            School = magic,
        });
    }

    protected override void Update()
    {
        if (IsRevealing && Pointer.PressedThisFrame)
            EndReveal();
    }

    // What the reveal still had to do is done at once (its report included), and its dialog goes.
    private void EndReveal()
    {
        if (!IsRevealing)
            return;
        reveal.Complete();
        talentUpDialog?.HI();
    }

    // Cells of a row start one after another, and rows after each other: a wave runs over the grid.
    private void StartIdleWave()
    {
        for (var i = 0; i < talentViews.Length; i++)
        {
            if (talentViews[i].body is not { } body)
                continue;
            Tween.CompleteAll(body);
            var top = body.AnchoredPosition + new Vector2(0f, flyingHeight);
            Tween.To(() => body.AnchoredPosition, position => body.AnchoredPosition = position, top, flyingSpeed)
                .SetSpeedBased().SetEase(flyingEase).SetDelay(horizontalDelay * (i % GridColumns) + verticalDelay * (i / GridColumns))
                .SetUpdate(TweenUpdate.Unscaled).SetLoops(-1, LoopType.Yoyo).SetTarget(body);
        }
    }
}
