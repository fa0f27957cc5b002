using Character.Player;
using Game.Pause;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SchoolMagic;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>
/// Offers to swap the hero's magic school for another: the current school on one side, the offered one on the
/// other. Either answer is reported; only accepting changes the school. The game stands still meanwhile.
/// </summary>
public sealed class PickUpMagicDialogWindow : WindowView, ICanPause
{
    public MagicSchoolTypeTransformDictionary templates = [];
    public Button? acceptButton;
    public Button? rejectButton;
    public Transform? lot1;
    public Transform? lot2;
    public MagicType playerMagic;
    public MagicType swapMagic;

    protected override void OnInit()
    {
        acceptButton?.AddClickListener(Accept);
        rejectButton?.AddClickListener(Reject);
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        playerMagic = MagicSchoolManager.I?.Get(PlayerController.I?.Hero?.weapon) ?? MagicType.None;
        SetMagicToLot(lot1, playerMagic);
        SetMagicToLot(lot2, swapMagic);
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);

    private void SetMagicToLot(Transform? lot, MagicType magic)
    {
        if (lot is null)
            return;
        // Out of sight at once, gone at the end of the frame: the lot shows only the new school from now on.
        foreach (var child in lot.Children.ToArray())
        {
            child.Object.SetActive(false);
            child.Object.Destroy();
        }
        if (templates.TryGetValue(magic, out var template))
            Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, lot).SetActive(true);
    }

    private void Accept()
    {
        Report(result: true);
        if (PlayerController.I?.Hero is { } hero)
            MagicSchoolManager.I?.SetTo(swapMagic, hero);
        H();
    }

    private void Reject()
    {
        Report(result: false);
        H();
    }

    private void Report(bool result) => AnalyticsManager.SchoolChangeAnalytics.Report(new SchoolChangeAnalyticsData
    {
        Current = playerMagic,
        New = swapMagic,
        Result = result,
    });
}
