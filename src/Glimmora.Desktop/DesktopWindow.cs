using Glimmora.Platform.Rendering;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>The program's one window: opens it, runs the frames, closes it.</summary>
public sealed class DesktopWindow : IDisposable
{
    // The game always shows 12 world units across, whatever the window's shape.
    private const float VisibleWidth = 12f;
    private const float CameraDistance = 20f;

    private readonly DesktopOptions options;
    private readonly OrthoCamera camera;
    private readonly UiRenderer ui;

    private DesktopWindow(DesktopOptions options, string title)
    {
        this.options = options;
        camera = new OrthoCamera(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ui = new UiRenderer(title);
        FitCamera();
    }

    /// <summary>Opens the window, or explains why it could not and gives null.</summary>
    public static DesktopWindow? Open(DesktopOptions options, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("glimmora: the window could not be opened (see the messages above)");
            return null;
        }
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(60);
        return new DesktopWindow(options, title);
    }

    /// <summary>
    /// Runs until the window is closed or the asked number of frames is done. Each frame first
    /// advances the game by the frame's unscaled delta, then draws. False if the screenshot failed.
    /// </summary>
    public bool Run(Action<float> step)
    {
        for (var frame = 1; ; frame++)
        {
            // A close request still gets one last drawing of the current state, for the screenshot.
            var closing = Raylib.WindowShouldClose();
            if (!closing)
                step(Raylib.GetFrameTime());
            var last = closing || frame == options.Frames;
            var saved = DrawFrame(last ? options.ScreenshotPath : null);
            if (last)
                return saved;
        }
    }

    private bool DrawFrame(string? screenshotPath)
    {
        if (Raylib.IsWindowResized())
            FitCamera();
        Raylib.BeginDrawing();
        WorldRenderer.Draw(camera);
        ui.Draw();
        var saved = screenshotPath is null || Screenshot.Save(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    // Stands in for the game's start-up fitting until the scene owns the camera.
    private void FitCamera()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width <= 0 || height <= 0)
            return;
        camera.Resize(width, height);
        camera.OrthographicSize = VisibleWidth / 2f / camera.Aspect;
        camera.Position = PlaceholderGround.Centre - camera.Forward * CameraDistance;
    }

    public void Dispose()
    {
        ui.Dispose();
        Raylib.CloseWindow();
    }
}
