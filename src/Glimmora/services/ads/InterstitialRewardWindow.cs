using Nubrick.Windows;

namespace Services.Ads;

/// <summary>
/// The between-room reward choice: two cards, one reward each; taking one grants it and closes the choice. Its caller
/// shows it, and waits for its hide; it takes no pause token. A card taken while the choice already closes grants
/// nothing more.
/// </summary>
public sealed class InterstitialRewardWindow : WindowView
{
    public InterstitialRewardView? interstitialRewardView1;
    public InterstitialRewardView? interstitialRewardView2;

    private bool closing;

    protected override void OnInit()
    {
        foreach (var card in (ReadOnlySpan<InterstitialRewardView?>)[interstitialRewardView1, interstitialRewardView2])
        {
            if (card is null)
                continue;
            card.Init();
            card.ParentWindow = this;
        }
    }

    protected override void OnShowStart() => closing = false;

    public void SetData(InterstitialRewardType type1, InterstitialRewardType type2)
    {
        if (interstitialRewardView1 is not null)
            interstitialRewardView1.RewardType = type1;
        if (interstitialRewardView2 is not null)
            interstitialRewardView2.RewardType = type2;
    }

    /// <summary>Grants a card's reward and closes the choice; nothing once a card was taken in this showing.</summary>
    public void Take(Action grant)
    {
        if (closing)
            return;
        closing = true;
        grant();
        H();
    }
}
