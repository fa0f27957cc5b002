using System.Collections;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Nubrick.Windows;
using Utility.FadeScreen;

namespace Glimmora.Content.Samples;

/// <summary>
/// Plays the sample over and over: the panel alone, the dialog over it, its popup swooping in (still moving
/// three seconds in, when the screenshot is taken), then the loading cover in and out.
/// </summary>
public sealed class WindowsSampleDirector : Behaviour
{
    public WindowsManager? manager;

    protected override void Start()
    {
        manager!.Init();
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        while (true)
        {
            manager!.Show<SamplePanelWindow>(isSolo: true, immediately: false);
            yield return new WaitSeconds(1f);
            var dialog = manager.Show<SampleDialogWindow>(isSolo: false, immediately: false);
            yield return new WaitSeconds(1.7f);
            dialog?.popup?.Show(false);
            yield return new WaitSeconds(1.5f);
            yield return FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: false);
            yield return new WaitSeconds(0.5f);
            manager.Hide<SampleDialogWindow>(immediately: false);
            yield return FadeScreenController.WaitHideLoadingScreenRoutine();
        }
    }
}
