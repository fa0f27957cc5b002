using Glimmora.Platform.Loop;

namespace Glimmora.Desktop;

/// <summary>The scenes the program opens for looking at things rather than playing: samples and the room viewer.</summary>
public static class DeveloperScenes
{
    public const string SamplePrefix = "sample_";

    public static void Register(Engine engine) => DrawingSample.Register(engine);

    /// <summary>Opens what the options ask to look at, if anything; false with the reason when it cannot.</summary>
    public static bool TryOpen(Engine engine, DesktopOptions options, out string error)
    {
        error = string.Empty;
        if (options.Room is not null)
            return RoomViewer.TryOpen(engine, options.Room, out error);
        if (options.Sample is null)
            return true;
        var scene = SamplePrefix + options.Sample;
        if (!engine.Scenes.IsRegistered(scene))
        {
            error = $"there is no sample named '{options.Sample}'";
            return false;
        }
        engine.Scenes.Load(scene);
        return true;
    }
}
