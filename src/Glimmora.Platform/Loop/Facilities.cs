namespace Glimmora.Platform.Loop;

/// <summary>
/// Installs the platform's facilities into a starting engine: each adds its per-engine state as a service
/// and its systems to the frame phases. The one list of what the engine runs, in one place.
/// </summary>
internal static class Facilities
{
    internal static void Install(Engine engine)
    {
        _ = engine;
        UI.UiSystem.Install(engine);
    }
}
