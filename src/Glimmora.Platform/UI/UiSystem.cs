using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.UI;

/// <summary>
/// The UI toolkit's per-engine state: the canvases, the pointer and keyboard routing and the layout queue.
/// Routing runs in the input phase after the devices are polled; layout settles at the end of every frame
/// that changed something, and again before routing so a press sees what was set up since.
/// </summary>
internal sealed class UiSystem
{
    private const int RoutingOrder = 100;
    private const int LayoutOrder = -100;

    private (int Frame, Vector2 Position, bool Over) overUiCache = (-1, default, false);

    private UiSystem()
    {
        Canvases = new CanvasRegistry();
        Raycaster = new UiRaycaster(Canvases);
        Router = new PointerRouter(Raycaster);
        Keyboard = new KeyboardRouter(Router, Raycaster);
        Layout = new LayoutScheduler(Canvases);
    }

    internal static UiSystem Current => Engine.Current.Service<UiSystem>();

    internal static UiSystem? TryCurrent => Engine.IsRunning ? Engine.Current.TryService<UiSystem>() : null;

    internal CanvasRegistry Canvases { get; }

    internal UiRaycaster Raycaster { get; }

    internal PointerRouter Router { get; }

    internal KeyboardRouter Keyboard { get; }

    internal LayoutScheduler Layout { get; }

    internal static void Install(Engine engine)
    {
        var ui = new UiSystem();
        engine.AddService(ui);
        engine.AddSystem(FramePhase.Input, ui.RouteInput, RoutingOrder);
        engine.AddSystem(FramePhase.EndOfFrame, ui.Layout.Run, LayoutOrder);
    }

    /// <summary>Routes the pointer as polled this frame, then the keyboard.</summary>
    internal void RouteInput()
    {
        Layout.Run();
        Router.Route(Pointer.Position, Pointer.Delta, Pointer.PressedThisFrame, Pointer.Held, Pointer.ReleasedThisFrame);
        Keyboard.Route();
    }

    /// <summary>The mouse (-1) is over the UI when a target lies under it; touch 0 only while it is down.</summary>
    internal bool IsPointerOverUI(int pointerId) => pointerId switch
    {
        -1 => TargetUnderPointer(),
        0 => (Pointer.Held || Pointer.PressedThisFrame || Pointer.ReleasedThisFrame) && TargetUnderPointer(),
        _ => false,
    };

    private bool TargetUnderPointer()
    {
        if (overUiCache.Frame != Time.FrameCount || overUiCache.Position != Pointer.Position)
            overUiCache = (Time.FrameCount, Pointer.Position, Raycaster.Raycast(Pointer.Position) is not null);
        return overUiCache.Over;
    }
}
