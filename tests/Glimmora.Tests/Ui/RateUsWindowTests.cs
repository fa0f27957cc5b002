/*
 * Tests the rate prompt on a fully booted game whose tutorial is already done. Boot runs a first
 * launch to store that state and, if asked, a settings file, then relaunches so the second launch
 * reads both. It also installs a StorePages device that records identifiers instead of opening
 * anything. Tests call Boot first, then ShowPrompt, then tap an answer and compare the saved data,
 * the analytics and the recorded pages.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Game.Pause;
using Glimmora.Platform.Services;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Helpers.VersionIncrementor;
using Nubrick.Windows;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>The rate prompt on the booted game: its three answers, what it stores, and the store page it opens.</summary>
public sealed class RateUsWindowTests : IDisposable
{
    private MainSceneHost? game;
    private readonly StorePages pages = new();

    public void Dispose() => game?.Dispose();

    // A later launch, in the lobby (the first launch's tutorial would be under the prompt), reading the settings file.
    private MainSceneHost Boot(string? storeIdentifier = null)
    {
        // The first host lives only long enough to leave its data behind. The settings file has to
        // be written before Relaunch, because the second launch is the one meant to read it.
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            if (storeIdentifier is not null)
                File.WriteAllText(Path.Combine(first.DataFolder, ServiceSettings.FileName), $"{{\"storeIdentifier\":\"{storeIdentifier}\"}}");
            game = first.Relaunch();
        }
        // The device goes in once the second launch is up and before any prompt is shown, so an
        // accepted prompt lands in pages.Opened.
        ServiceDevices.Current.Urls = pages;
        return game;
    }

    private static RateUsWindow Prompt => MainSceneHost.Window<RateUsWindow>()!;

    private void ShowPrompt()
    {
        WindowsManager.Required.ShowRateUs();
        game!.Host.StepSeconds(1f);
    }

    /// <summary>
    /// The close, cancel and accept buttons report 0, 1 and 5, and accept alone opens the store
    /// page.
    /// </summary>
    [Theory]
    [InlineData("closeButton", 0, false)]
    [InlineData("cancelButton", 1, false)]
    [InlineData("acceptButton", 5, true)]
    public void Each_answer_is_reported_as_a_new_player_before_the_hide_stores_the_showing_and_both_advertisement_marks(
        string button, int result, bool opensStore)
    {
        var host = Boot().Host;
        var analytics = new AnalyticsRecorder(game!.Analytics);
        // Ten minutes pass before the prompt, so an advertisement time set at launch would be far
        // outside the 0 to 2 seconds allowed below. Both marks must be written by this showing.
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        ShowPrompt();
        Assert.True(PauseManager.IsPaused);

        game.Tap(button switch { "closeButton" => Prompt.closeButton!, "cancelButton" => Prompt.cancelButton!, _ => Prompt.acceptButton! });
        host.StepSeconds(1f);

        // The whole filtered list is compared, so a second report would fail too. The reason must
        // still be new_player although the showing is stored by the time the prompt has gone.
        Assert.Equal([$"rate_us {{\"show_reason\":\"new_player\",\"result\":{result}}}"], analytics.All.Where(e => e.StartsWith("rate_us")));
        var global = GameDataContainer.Global;
        Assert.True(global.RateUsIsShowed.Value);
        Assert.Equal(BuildVersionData.I!.BundleVersion.ToString(CultureInfo.InvariantCulture), global.RateUsShowedVersion.Value);
        var now = host.Clock.TimeOfDay;
        Assert.InRange((now - global.ADS.LastInterstitialShowedTime.Value).TotalSeconds, 0, 2);
        Assert.InRange((now - global.ADS.LastRewardShowedTime.Value).TotalSeconds, 0, 2);
        Assert.False(PauseManager.IsPaused);
        Assert.False(Prompt.IsVisible);
        Assert.Equal(opensStore ? [RateUsWindow.DefaultStoreIdentifier] : [], pages.Opened);
    }

    [Fact]
    public void The_figure_starts_showing_only_once_the_panel_has_shown()
    {
        Boot();
        var popupShown = false;
        var figureStartedBeforePanel = false;
        Prompt.popup!.OnShowEndEvent += () => popupShown = true;
        // The handlers are attached before the prompt shows so no start is missed, and the |=
        // keeps an early start on record even if the figure starts again later.
        Prompt.character!.OnShowStartEvent += () => figureStartedBeforePanel |= !popupShown;

        ShowPrompt();

        Assert.True(popupShown);
        Assert.False(figureStartedBeforePanel);
        Assert.Equal(Vector3.One, Prompt.character.Transform.LocalScale);
    }

    /// <summary>
    /// The rows bring in a slash, a space, and an ampersand with an equals sign. Each must leave
    /// the opened list empty and write a log message.
    /// </summary>
    [Theory]
    [InlineData("com.studio.game/../../evil")]
    [InlineData("com.studio game")]
    [InlineData("com.studio.game&referrer=x")]
    public void A_store_identifier_setting_that_is_not_letters_digits_dots_and_underscores_opens_nothing(string identifier)
    {
        Boot(identifier);
        ShowPrompt();

        game!.Tap(Prompt.acceptButton!);

        Assert.Empty(pages.Opened);
        Assert.Contains(game.Host.Log.Texts, text => text.Contains("not a valid store identifier", StringComparison.Ordinal));
    }

    [Fact]
    public void A_valid_store_identifier_setting_names_the_page_opened()
    {
        // The identifier mixes upper and lower case, dots, a digit and an underscore, and must
        // reach the device unchanged.
        Boot("org.example.Wizard_2");
        ShowPrompt();

        game!.Tap(Prompt.acceptButton!);

        Assert.Equal(["org.example.Wizard_2"], pages.Opened);
    }

    private sealed class StorePages : IUrlDevice
    {
        public List<string> Opened { get; } = [];

        public void OpenStorePage(string identifier) => Opened.Add(identifier);
    }
}
