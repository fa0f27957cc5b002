using System.Collections;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace UI.Lobby.Widgets;

/// <summary>
/// A container that shows its widgets one at a time in an endless loop: each stays up for
/// <see cref="slideDuration"/>, then the next follows after <see cref="slidDelay"/>. The loop runs on the
/// process-wide runner, so it goes on while the lobby is hidden.
/// </summary>
public class WidgetsContainerSlidingView<T1, T2> : WidgetsContainerViewBase<T1, T2>
    where T1 : WidgetsContainerData<T2>
    where T2 : WidgetViewData
{
    public float slideDuration = 5f;
    public float slidDelay = 0.5f;
    public int currentWidget;

    private Routine? loop;

    public void StartSliding()
    {
        if (loop is { IsRunning: true })
            return;
        loop = RoutineRunner.I.Run(Slide());
    }

    public void StopSliding()
    {
        if (loop is { IsRunning: true })
            RoutineRunner.I.Stop(ref loop);
    }

    protected override void OnInit()
    {
        base.OnInit();
        StartSliding();
    }

    private IEnumerator Slide()
    {
        if (Widgets.Length == 0)
            yield break;
        var shown = new WaitSeconds(slideDuration);
        var between = new WaitSeconds(slidDelay);
        while (true)
        {
            var widget = Widgets[currentWidget];
            widget.S();
            yield return shown;
            widget.H();
            yield return between;
            currentWidget = (currentWidget + 1) % Widgets.Length;
        }
    }
}
