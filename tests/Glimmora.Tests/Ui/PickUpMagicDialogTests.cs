/*
 * Boots the whole game into the tutorial run and shows the school swap dialog over it. The
 * constructor waits for a battle room, an armed hero and the loading screen's end, and only then
 * starts recording analytics. The test shows the dialog, checks the stopped clock and the two
 * school pictures, taps an answer, and compares the hero's school and the report.
 */
using Character.Player;
using Data;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using SchoolMagic;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>The school swap offer: either answer is reported; only "Swap" changes the hero's school; the game waits meanwhile.</summary>
public sealed class PickUpMagicDialogTests : IDisposable
{
    private readonly MainSceneHost game = new();
    private readonly AnalyticsRecorder analytics;

    public PickUpMagicDialogTests()
    {
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true } && PlayerController.I!.Hero!.weapon is not null,
            "the tutorial run's hero", 900);
        game.Host.StepUntil(() => !MainSceneHost.IsShown<UI.Common.LoadingScreenWindow>(), "the first room uncovered", 900);
        analytics = new AnalyticsRecorder(game.Analytics);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The hero starts with fire and is offered water, so a swap ends on water and a refusal stays
    /// on fire.
    /// </summary>
    [Theory]
    [InlineData(true, MagicType.Water, "true")]
    [InlineData(false, MagicType.Fire, "false")]
    public void The_answer_is_reported_with_both_schools_and_only_a_swap_changes_the_heros_school(bool swap, MagicType after, string result)
    {
        var window = WindowsManager.I!.Show<PickUpMagicDialogWindow>(isSolo: false, immediately: false)!;
        game.Host.StepSeconds(1f);
        // Game time stands still under the dialog, yet its show animation must finish within the
        // stepped second for the tap to land.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(MagicType.Fire, window.playerMagic);
        Assert.Single(window.lot1!.Children);
        Assert.Single(window.lot2!.Children);

        game.Tap(swap ? window.acceptButton! : window.rejectButton!);
        game.Host.StepSeconds(1f);

        Assert.False(window.IsVisible);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(after, MagicSchoolManager.I!.Get(PlayerController.I!.Hero!.weapon));
        // Both rows expect fire as the current school, even after a swap, so the report must carry
        // the school held before the answer.
        Assert.Contains($"school_change {{\"current\":\"fire\",\"new\":\"water\",\"result\":{result}}}", analytics.All);
    }
}
