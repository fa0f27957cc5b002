using Glimmora.Content.Samples;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Loop;

namespace Glimmora.Content;

/// <summary>
/// The one way the game is launched, by the desktop program and by the tests alike: content registered on a
/// fresh engine, then either the game from its start-up scene or a developer view (a sample or one room).
/// </summary>
public static class GameLaunch
{
    public const string SamplePrefix = "sample_";

    /// <summary>Gives a starting engine everything content holds, the developer views included.</summary>
    public static void Prepare(Engine engine) => GameContent.Register(engine);

    /// <summary>False with the reason when <paramref name="sample"/> or <paramref name="room"/> names nothing.</summary>
    public static bool TryCheck(Engine engine, string? sample, string? room, out string error)
    {
        error = room is not null && !RoomViewer.Exists(room) ? RoomViewer.Missing(room)
            : sample is not null && !engine.Scenes.IsRegistered(SamplePrefix + sample) ? $"there is no sample named '{sample}'"
            : string.Empty;
        return error.Length == 0;
    }

    /// <summary>
    /// Opens the room or sample asked for (checked with <see cref="TryCheck"/>), else the game itself; with
    /// <paramref name="developer"/> the game's main scene carries the developer panel, and without it nothing of the panel exists.
    /// </summary>
    public static void Open(Engine engine, string? sample = null, string? room = null, bool developer = false)
    {
        if (developer)
            engine.AddService(new DeveloperLaunch());
        if (room is not null)
            RoomViewer.Open(engine, room);
        else if (sample is not null)
            engine.Scenes.Load(SamplePrefix + sample);
        else
            engine.Scenes.Load(StartupScene.Name);
    }
}
