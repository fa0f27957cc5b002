using Glimmora.Platform.Loop;

namespace Game;

/// <summary>
/// Where the run finds the room model and the windows: the engine services of those types, or stand-ins that
/// build nothing and show nothing, so the run can be driven without them.
/// </summary>
public static class RunPorts
{
    public static IRoom Room => Engine.Current.TryService<IRoom>() ?? PlainRoom.Instance;

    public static IRunWindows Windows => Engine.Current.TryService<IRunWindows>() ?? NoWindows.Instance;
}
