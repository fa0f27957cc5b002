/*
 * Covers two ways a launch can go: a first start that leads straight into the tutorial run, and a
 * boot that fails and ends on an error screen. The first test uses MainSceneHost and watches the
 * frames until a room is arranged. The second drives a bare GameHost, registering the content and
 * the scene itself, so that it can break the scene while it is being built.
 */
using Data;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using Data.Stage;
using Glimmora.Tests.Support;
using Map;
using UI.Battle;
using UI.Lobby;

namespace Glimmora.Tests.Scenarios;

public sealed class LaunchTests
{
    [Fact]
    public void A_first_launch_starts_the_tutorial_run_and_never_shows_the_lobby()
    {
        using var game = new MainSceneHost();
        var lobbyShown = false;
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        game.Host.StepUntil(() =>
        {
            // Accumulated on each check, because a lobby that appeared briefly and closed again
            // would be missed by a single look at the end.
            lobbyShown |= MainSceneHost.IsShown<LobbyWindow>();
            return arranged > 0;
        }, "the first tutorial room to be ready", 1200);

        Assert.False(lobbyShown);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.Equal(MapType.Tutor1, GameDataContainer.Chapter.CurrentChapterData!.CurrentMapData.MapType);
        // An empty data folder is the normal first launch: said as information, never as an error.
        Assert.Empty(game.Host.Log.Entries.Where(static e => e.Type is LogType.Error or LogType.Exception).Select(static e => e.Text));
        Assert.Contains(game.Host.Log.TextsOf(LogType.Log), static t => t.StartsWith("No saved run", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_boot_step_is_logged_and_shown_on_a_plain_error_screen()
    {
        using var host = new GameHost();
        // Declared before the scene loads, since the boot failure is expected here.
        host.AllowException("The game could not start");
        GameContent.Register(host.Engine);
        host.Engine.Scenes.Register(MainScene.Name, scene =>
        {
            MainScene.Build(scene);
            // Without its camera the boot cannot fit the screen.
            var camera = MainCameraContainer.I!;
            // Removed after Build has created it, inside the scene's own builder, so the boot
            // meets a complete scene lacking only this component.
            Component.Destroy(camera);
        });
        host.Engine.Scenes.Load(MainScene.Name);
        host.Step(3);

        Assert.Contains(host.Log.TextsOf(LogType.Exception), e => e.StartsWith("The game could not start"));
        // Single also fails the test if the error screen were put up twice.
        var screen = host.Engine.Scenes.ActiveScene.Roots.Single(r => r.Name == "ErrorScreen");
        Assert.Contains("could not start", screen.GetComponentsInChildren<Label>().Single().Text);
        Assert.False(MainSceneHost.IsShown<LobbyWindow>());
    }
}
