using AI.Monsters;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;
using Services.Analytics;

namespace AI.NPC;

/// <summary>
/// The bonus chest: touching it bursts it into ten coins of 5 gold and a heart, and it leaves a second later (or
/// when its opening has played, if sooner), sending whatever is still on the floor to the hero. Leaving frees its
/// place on the floor, so the door is judged again.
/// </summary>
public sealed class InterstitialBonusChestEventNpc : EventNPCBase
{
    public const int Coins = 10;
    public const int CoinGold = 5;
    public const float HideDelay = 1f;

    public static readonly int DiedHash = Animator.StringToHash("Died");

    public Animator? skinAnimator;

    private Routine? hideRoutine;
    private bool leaving;

    public override void OnTriggerEvent() => Drop();

    public void Drop()
    {
        HeroLoot.DropCoins(Transform.Position, Coins, CoinGold);
        HeroLoot.DropHeart(Transform.Position);
        AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
        {
            Category = SoftCurrencyAnalyticsCategory.Reward,
            ItemId = SoftCurrencyAnalyticsItemId.InterstitialBonusChest,
            Value = Coins * CoinGold,
        });
        skinAnimator?.SetBool(DiedHash, true);
        hideRoutine = RoutineRunner.I.Invoke(() => Hide(null), HideDelay, isRealtime: false);
    }

    /// <summary>Bound to the opening clip's end.</summary>
    public void OnDied_AnimationEvent() => Hide(null);

    public override void Hide(Action? callback)
    {
        CancelDelayedHide();
        if (leaving || !IsAlive)
            return;
        leaving = true;
        Utility.ItemCollector.CollectorMain.Required.Release();
        base.Hide(() =>
        {
            callback?.Invoke();
            if (NPCManager.I is { } manager && ReferenceEquals(manager.NpcOnScene.Value, this))
                manager.ReleaseOnScene();
        });
    }

    protected override void OnDestroy() => CancelDelayedHide();

    private void CancelDelayedHide()
    {
        if (hideRoutine is not null)
            RoutineRunner.I.Stop(ref hideRoutine);
    }
}
