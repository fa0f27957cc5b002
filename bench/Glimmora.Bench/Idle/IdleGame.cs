using Data;
using Glimmora.Content;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Map;
using Nubrick.Windows;
using UI.Battle;
using UI.Common;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Bench.Idle;

/// <summary>
/// The real game, headless, on a data folder past its tutorial: booted to the lobby, or further into the first room
/// of a run, where nothing is left to do. The player's idle state: the mine ticks and the store is saved every second.
/// </summary>
internal sealed class IdleGame : IDisposable
{
    private const int BootFrames = 900;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "glimmora-bench", Guid.NewGuid().ToString("N"));

    private IdleGame(bool inRoom)
    {
        using (var first = Boot())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
        }
        Host = Boot();
        Host.StepUntil(() => WindowsManager.I?.GetWindow<LobbyWindow>() is { IsVisible: true }, "the lobby", BootFrames);
        if (!inRoom)
            return;
        var arranged = false;
        ArrangeManager.I.OnArranged += () => arranged = true;
        BattleTabScreen.Play();
        Host.StepUntil(() => arranged && WindowsManager.I?.GetWindow<BattleUIWindow>() is { IsVisible: true }, "the first room", BootFrames);
    }

    public GameHost Host { get; }

    public static IdleGame InLobby() => new(inRoom: false);

    public static IdleGame InRoom() => new(inRoom: true);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private GameHost Boot()
    {
        var host = new GameHost(folder);
        host.Engine.Service<InputSystem>().SetDevice(new ScriptedInputDevice());
        GameContent.Register(host.Engine);
        host.Engine.Scenes.Load(StartupScene.Name);
        host.StepUntil(() => WindowsManager.I?.windows.Any(w => w.IsVisible && !w.Ignore && w is not LoadingScreenWindow) == true,
            "the main scene to boot", BootFrames);
        return host;
    }
}
