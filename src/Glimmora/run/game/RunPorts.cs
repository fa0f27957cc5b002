using Glimmora.Platform.Loop;

namespace Game;

/// <summary>
/// Where the run finds the room model and the windows: the engine services of those types, installed by the
/// main scene (and by tests, with their doubles). A run without them fails loudly rather than building nothing.
/// </summary>
public static class RunPorts
{
    public static IRoom Room => Installed<IRoom>("the room model");

    public static IRunWindows Windows => Installed<IRunWindows>("the run's windows");

    private static T Installed<T>(string what) where T : class =>
        Engine.Current.TryService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed: {what} must be added to the engine before a run.");
}
