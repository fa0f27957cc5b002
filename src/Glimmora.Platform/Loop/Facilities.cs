using Glimmora.Platform.Audio;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Loop;

/// <summary>
/// Installs the platform's facilities into a starting engine: each adds its per-engine state as a service
/// and its systems to the frame phases. The one list of what the engine runs, in one place.
/// </summary>
internal static class Facilities
{
    internal static void Install(Engine engine)
    {
        PersistentData.Install(engine);
        engine.AddService(new TemplateRegistry());
        InputSystem.Install(engine);
        AudioSystem.Install(engine);
        Physics.PhysicsWorld.Install(engine);
        Navigation.NavigationWorld.Install(engine);
        Tweening.Tweens.Install(engine);
        UI.UiSystem.Install(engine);
        RenderRegistry.Install(engine);
        DebugLines.Install(engine);
        Services.ServiceDevices.Install(engine);
    }
}
