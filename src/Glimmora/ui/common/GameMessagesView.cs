using Glimmora.Platform.Routines;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// Shows toasts: the newest message in one label for a short real-time while, so a pause does not hold it.
/// A later message replaces the one on screen.
/// </summary>
public sealed class GameMessagesView : View
{
    public const float MessageDuration = 2f;

    public Label? textMesh;

    private Routine? hideRoutine;

    protected override void OnInit() => UIUtility.GameMessages.AddListener(ShowMessage);

    protected override void OnDestroy() => UIUtility.GameMessages.RemoveListener(ShowMessage);

    public void ShowMessage(UIGameMessagesUtilityData data)
    {
        if (textMesh is not null)
            textMesh.Text = data.Text;
        S();
        RoutineRunner.I.Stop(ref hideRoutine);
        hideRoutine = RoutineRunner.I.Invoke(H, MessageDuration, isRealtime: true);
    }
}
