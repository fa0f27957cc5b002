using Audio;
using Data;
using Glimmora.Content.Windows;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using Nubrick.Input;
using Nubrick.Windows;

namespace Glimmora.Tests.Ui;

/// <summary>
/// The main scene's windows on a canvas under a real windows manager, with the data loaded, an audio manager, the
/// interface's input switch and the world and interface cameras.
/// Buttons are tapped through the scripted input feed, as a player would.
/// </summary>
public abstract class WindowsFixture : IDisposable
{
    protected WindowsFixture()
    {
        Host.Engine.Service<InputSystem>().SetDevice(Feed);
        GameDataLoader.LoadAll();
        Audio = new SceneObject("audio").AddComponent<AudioManager>();
        new SceneObject("camera").AddComponent<Camera>().Object.AddComponent<MainCameraContainer>();
        new SceneObject("ui camera").AddComponent<Camera>().Object.AddComponent<UICameraContainer>();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.Object.AddComponent(new UIInput { cg = canvas.Object.AddComponent<CanvasGroup>() });
        Manager = new SceneObject("windows").AddComponent<WindowsManager>();
        Manager.windows = WindowLayouts.BuildAll(canvas.Transform);
        Manager.Init();
        Host.Step();
    }

    protected GameHost Host { get; } = new();

    protected ScriptedInputDevice Feed { get; } = new();

    protected WindowsManager Manager { get; }

    protected AudioManager Audio { get; }

    protected T Window<T>() where T : WindowView => Manager.GetWindow<T>()!;

    /// <summary>Shows a window as its callers do and lets its animation run out.</summary>
    protected T Show<T>(bool isSolo = false) where T : WindowView
    {
        var window = Manager.Show<T>(isSolo, immediately: false)!;
        Host.StepSeconds(1f);
        return window;
    }

    protected void Settle() => Host.StepSeconds(1f);

    /// <summary>Taps the middle of <paramref name="widget"/> through the input feed and lets what it starts settle.</summary>
    protected void Tap(Component widget)
    {
        Feed.Press(widget.Object.GetComponent<RectTransform>()!.ScreenRect.Center);
        Feed.Release();
        Settle();
    }

    public virtual void Dispose() => Host.Dispose();
}
