using Glimmora.Platform.Loop;

namespace Glimmora.Desktop;

/// <summary>The scenes the program opens for looking at things rather than playing: samples and the room viewer.</summary>
public static class DeveloperScenes
{
    public const string SamplePrefix = "sample_";

    public static void Register(Engine engine) => DrawingSample.Register(engine);

    /// <summary>False with the reason when the options name a sample or a room that does not exist.</summary>
    public static bool TryCheck(Engine engine, DesktopOptions options, out string error)
    {
        error = options.Room is not null && !RoomViewer.Exists(options.Room) ? RoomViewer.Missing(options.Room)
            : options.Sample is not null && !engine.Scenes.IsRegistered(SamplePrefix + options.Sample) ? $"there is no sample named '{options.Sample}'"
            : string.Empty;
        return error.Length == 0;
    }

    /// <summary>Opens what the options ask to look at, if anything; they were checked with <see cref="TryCheck"/>.</summary>
    public static void Open(Engine engine, DesktopOptions options)
    {
        if (options.Room is not null)
            RoomViewer.Open(engine, options.Room);
        else if (options.Sample is not null)
            engine.Scenes.Load(SamplePrefix + options.Sample);
    }
}
