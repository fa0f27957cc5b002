using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Windows;

namespace UI.Common.GameMessages;

/// <summary>One toast: once shown it stays half a second of real time, so a pause does not hold it, then hides and is gone.</summary>
public sealed class MessageView : View
{
    public const float StaySeconds = 0.5f;

    public Label? textMesh;

    protected override void OnShowEnd() => RoutineRunner.I.Invoke(HideIfShown, StaySeconds, isRealtime: true);

    protected override void OnHideEnd() => Object.Destroy();

    // The runner outlives scenes: a toast gone with its overlay is not hidden again.
    private void HideIfShown()
    {
        if (IsAlive)
            H();
    }
}
