/*
 * Shows the available daily offers through a pool of views that grows but never shrinks.
 * UpdateData does the work: it runs each time the dialog starts to show and again on each
 * purchase, hides the views it holds, then fills them by position in the offer list. NewOfferView
 * copies the template only when there are more offers than views. The purchase handler is attached
 * in OnInit and detached in OnDestroy.
 */
using Data;
using Data.Global.DailyOffers;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// The offers available today, one view each, made from the template as needed and kept. Taking one refreshes
/// the list; with none left the dialog closes itself, also when it opens with nothing to show.
/// </summary>
public sealed class DailyOffersDialogView : PopupView
{
    public Button? closeButton;
    public DailyOfferView? dailyOfferViewTemplate;
    public Transform? dailyOfferViewParent;

    private readonly List<DailyOfferView> dailyOfferViews = [];

    public IReadOnlyList<DailyOfferView> DailyOfferViews => dailyOfferViews;

    public void UpdateData()
    {
        var offers = GameDataContainer.Global.DailyOffers;
        // Returning here leaves the views as they were last filled; they are hidden only when
        // there are offers to show.
        if (!offers.HasAvailableOffers)
        {
            H();
            return;
        }
        // Hiding them all first drops the surplus: going from three offers to two shows views 0
        // and 1 again and leaves view 2 hidden.
        foreach (var view in dailyOfferViews)
            view.Object.SetActive(false);
        var available = offers.AvailableOffers;
        for (var i = 0; i < available.Count; i++)
        {
            // Since i rises by one from 0, at most one view is missing at this point, so index i
            // exists after the Add.
            if (dailyOfferViews.Count < i + 1)
                dailyOfferViews.Add(NewOfferView());
            dailyOfferViews[i].Object.SetActive(true);
            dailyOfferViews[i].SetData(available[i]);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        closeButton?.AddClickListener(H);
        GameDataContainer.Global.DailyOffers.OfferPurchased += OnOfferPurchased;
    }

    protected override void OnDestroy()
    {
        // The event belongs to global data, so a handler left attached could call a destroyed
        // dialog.
        if (GameDataContainer.IsLoaded)
            GameDataContainer.Global.DailyOffers.OfferPurchased -= OnOfferPurchased;
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        UpdateData();
    }

    private void OnOfferPurchased(DailyOfferData offer) => UpdateData();

    private DailyOfferView NewOfferView()
    {
        var template = dailyOfferViewTemplate ?? throw new InvalidOperationException($"'{Name}' has no offer template.");
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, dailyOfferViewParent ?? Transform);
        var view = copy.GetComponent<DailyOfferView>() ?? throw new InvalidOperationException($"A copy of '{template.Name}' has no offer view.");
        view.Init();
        return view;
    }
}
