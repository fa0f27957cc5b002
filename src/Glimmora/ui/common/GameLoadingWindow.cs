using System.Collections;
using Data;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Routines;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// The start-up screen: after a short pause it loads the game data, then the main scene, with a bar that
/// follows both loads (the data load fills its first <see cref="DataShare"/>) and never moves backwards.
/// </summary>
public sealed class GameLoadingWindow : WindowView
{
    public const string MainSceneName = "main_scene";
    public const float StartDelay = 0.7f;

    /// <summary>The share of the bar the data load fills; the scene load fills the rest.</summary>
    public const float DataShare = 0.6f;

    public LoadingBarView? loadingBar;

    private readonly UnpacedFrames unpaced = new();
    private float shown;

    public void UpdateProgress(float v) => loadingBar?.SetValue(v);

    protected override void Start()
    {
        Init();
        if (loadingBar is null)
        {
            StartRoutine(LoadRoutine());
            return;
        }
        loadingBar.Init();
        // Queued before the show so that an animator ending within the call still starts the load.
        loadingBar.ShowEndEventsQueue.Enqueue(StartLoading);
        loadingBar.S();
    }

    private void StartLoading() => StartRoutine(LoadRoutine());

    private IEnumerator LoadRoutine()
    {
        yield return new WaitSeconds(StartDelay);
        // The loads below take a frame or more each and only the bar moves with them, so they need not wait for
        // the frame rate's pace.
        unpaced.Begin();
        // Whatever the data load ends with, the main scene loads next: its boot loads what is still missing.
        var data = GameDataLoader.LoadAllAsync(share => Advance(share * DataShare));
        yield return new WaitUntil(() => data.IsCompleted);
        var load = Engine.Current.Scenes.LoadAsync(MainSceneName);
        while (!load.IsDone)
        {
            Advance(DataShare + load.Progress * (1f - DataShare));
            yield return null;
        }
        UpdateProgress(1f);
        unpaced.End();
    }

    // A window that goes with its scene mid-load must not leave the next scene unpaced.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        unpaced.End();
    }

    private void Advance(float progress)
    {
        shown = Math.Clamp(progress, shown, 1f);
        UpdateProgress(shown);
    }
}
