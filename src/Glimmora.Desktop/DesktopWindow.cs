using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Glimmora.Desktop;

/// <summary>The program's one window: opens it, runs the frames, draws the world and the interface, closes it.</summary>
public sealed class DesktopWindow : IDisposable
{
    // Without a scene camera the placeholder shows 12 world units across, whatever the window's shape.
    private const float VisibleWidth = 12f;
    private const float CameraDistance = 20f;
    private const int DefaultFrameRate = 60;
    private const int GroundWarmUpFrame = 30;

    private readonly DesktopOptions options;
    private readonly OrthoCamera placeholderCamera;
    private readonly UiFont font;
    private readonly SpriteTextures sprites;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly Utf8Label title = new();
    private readonly Utf8Label subtitle = new() { Text = "Placeholder world" };
    private readonly AllocationWatch allocations = new();
    private (int Width, int Height) windowSize;
    private readonly RasterQueue raster = new();
    private volatile bool closeRequested;
    private double lastShown;

    private DesktopWindow(DesktopOptions options, string title, SpritePainting painting, Task<UiFont.Pictures?> fontPictures)
    {
        this.options = options;
        this.title.Text = title;
        placeholderCamera = new OrthoCamera(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        font = UiFont.Load(fontPictures);
        sprites = new SpriteTextures(painting);
        world = new WorldRenderer(sprites, font, placeholderCamera);
        ui = new UiRenderer(sprites, font);
        FitPlaceholderCamera();
    }

    /// <summary>Opens the window, or explains why it could not and gives null.</summary>
    public static DesktopWindow? Open(DesktopOptions options, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Painting sprites and rasterising the font need no window, and opening one takes a while: they start first.
        var painting = new SpritePainting();
        var fontPictures = UiFont.Begin();
        Raylib.InitWindow(options.Width, options.Height, title);
        if (!Raylib.IsWindowReady())
        {
            painting.Dispose();
            Console.Error.WriteLine("glimmora: the window could not be opened (see the messages above)");
            return null;
        }
        CapToScreen(options);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        // Escape belongs to the game (back and pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow(options, title, painting, fontPictures);
    }

    // A window larger than the screen cannot be seen whole, and a thin one draws far more world than it shows.
    private static void CapToScreen(DesktopOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        if (options.CappedTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)) is not var (width, height))
            return;
        Console.Error.WriteLine($"glimmora: a window of {options.Width} x {options.Height} is larger than the screen or too thin to draw; opened at {width} x {height}.");
        (options.Width, options.Height) = (width, height);
        Raylib.SetWindowSize(width, height);
    }

    // A window dragged into a thin strip is cut to the shape a launch would give it, so it never draws the
    // world's whole width or depth many times over.
    private static void CapThinResize()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (DesktopOptions.Shaped(width, height) is not var (cutWidth, cutHeight))
            return;
        Console.Error.WriteLine($"glimmora: a window of {width} x {height} is too thin to draw; resized to {cutWidth} x {cutHeight}.");
        Raylib.SetWindowSize(cutWidth, cutHeight);
    }

    /// <summary>Ends the frames as closing the window does; safe from any thread (a quit signal).</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>
    /// Runs until the window is closed or the asked number of frames is done. Each frame first advances the game
    /// by the time since the previous one (the window's events read right before), then draws, paced to the
    /// engine's target frame rate. A drawn frame is shown at the next one, once that has been stepped and its world
    /// worked out: the software rasteriser fills a frame on its own threads, and the loop's thread spends that time
    /// on the next instead of waiting. Unpaced frames (behind a loading cover) are shown at most 60 times a second;
    /// the others are only stepped. False if the screenshot failed.
    /// </summary>
    public bool Run(Action<float> step)
    {
        var times = options.FrameTimes ? new FrameTimes() : null;
        var (previous, shown, drawn) = (Raylib.GetTime(), double.NegativeInfinity, 0);
        var showing = false;
        while (true)
        {
            Raylib.PollInputEvents();
            // A close request still gets one last drawing of the current state, for the screenshot.
            var closing = closeRequested || Raylib.WindowShouldClose();
            var now = Raylib.GetTime();
            var scene = ActiveScene();
            if (!closing)
                step((float)(now - previous));
            previous = now;
            // A scene built at the end of this step starts in the next one: drawn now it would show as an empty
            // frame, so the picture before it stays up and its start runs behind it, as behind a cover.
            var unstarted = !ReferenceEquals(scene, ActiveScene());
            var covered = unstarted || Engine.IsRunning && Time.TargetFrameRate <= 0;
            // The asked number of frames counts the frames shown, not those run unseen behind a cover; nor is the
            // last one a scene that has yet to start, which would leave the screenshot empty.
            var last = closing || !unstarted && drawn + 1 == options.Frames;
            if (!last && (unstarted || covered && !options.Uncapped && now - shown < 1.0 / DefaultFrameRate))
            {
                if (showing)
                    Show(null);
                showing = false;
                times?.FrameEnds(drawn: false, unpaced: true);
                continue;
            }
            (shown, drawn) = (now, drawn + 1);
            times?.DrawStarts();
            if (last && options.QuadsFolder is not null)
                world.Recording = new QuadRecording();
            allocations.Begin();
            var hasWorld = world.Prepare(Engine.IsRunning ? Engine.Current.TryService<RenderRegistry>() : null);
            if (showing)
                Show(null);
            // While the start-up screen waits out its own time, a slow frame is not seen and delays nothing.
            if (drawn == GroundWarmUpFrame)
                world.WarmUp();
            Submit(hasWorld);
            allocations.End();
            showing = !last;
            var saved = !last || Show(options.ScreenshotPath);
            times?.FrameEnds(drawn: true, unpaced: covered);
            if (!last)
                continue;
            if (times is not null)
                Console.Error.WriteLine(times.Report());
            SaveQuads();
            return saved;
        }
    }

    private static Platform.Scenes.Scene? ActiveScene() => Engine.IsRunning ? Engine.Current.Scenes.ActiveScene : null;

    private void SaveQuads()
    {
        if (world.Recording is not { } recording || options.QuadsFolder is null)
            return;
        recording.Save(options.QuadsFolder);
        Console.Error.WriteLine($"world quads of the last frame: {recording.Quads}, written to {options.QuadsFolder}");
        world.Recording = null;
    }

    private int TargetFrameRate => options.Uncapped ? 0 : Engine.IsRunning ? Time.TargetFrameRate : DefaultFrameRate;

    // Draws the frame worked out and sets the rasteriser going on it.
    private void Submit(bool hasWorld)
    {
        // Compared by size rather than by raylib's resize flag, which a frame run unseen behind a cover clears.
        if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != windowSize)
        {
            CapThinResize();
            FitPlaceholderCamera();
        }
        Raylib.BeginDrawing();
        world.Submit();
        if (!hasWorld)
            DrawPlaceholderTitle();
        if (Engine.IsRunning)
            ui.Draw();
        Rlgl.DrawRenderBatchActive();
        raster.Start();
    }

    // Waits for the frame submitted last, keeps it as the screenshot when asked, and shows it; then, paced, waits out
    // the rest of the frame's share of a second. The loop reads the window's events itself, right before each step,
    // so a click is seen where the pointer was when it came.
    private bool Show(string? screenshotPath)
    {
        var saved = screenshotPath is null || Screenshot.Save(screenshotPath);
        Raylib.SwapScreenBuffer();
        var rate = TargetFrameRate;
        var wait = rate > 0 ? lastShown + 1.0 / rate - Raylib.GetTime() : 0;
        if (wait > 0)
            Raylib.WaitTime(wait);
        lastShown = Raylib.GetTime();
        return saved;
    }

    private void DrawPlaceholderTitle()
    {
        title.Draw(font.Font, new Vector2(16f, 16f), 26f, Color.RayWhite);
        subtitle.Draw(font.Font, new Vector2(16f, 48f), 20f, new Color(200, 210, 220, 255));
    }

    private void FitPlaceholderCamera()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        windowSize = (width, height);
        if (width <= 0 || height <= 0)
            return;
        placeholderCamera.Resize(width, height);
        placeholderCamera.OrthographicSize = VisibleWidth / 2f / placeholderCamera.Aspect;
        placeholderCamera.Position = PlaceholderGround.Centre - placeholderCamera.Forward * CameraDistance;
    }

    public void Dispose()
    {
        world.Dispose();
        sprites.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }
}
