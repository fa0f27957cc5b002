using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Glimmora.Floor;

/// <summary>
/// The launch floor: how soon this machine can show a window's first frames and be past the start-up screen's fixed
/// time, with nothing else. The window opens as the game opens its own (same size, flags and log level), a handful of
/// quads stand in for the start-up screen (its ground, title and bar, the bar fading in) for the screen's fixed bar
/// fade-in and wait, paced at 60 frames a second, then one more frame is shown. Prints the time from the process's
/// start to the end of that last frame.
/// </summary>
internal static class LaunchFloor
{
    // The game's default window, its start-up screen's bar fade-in (0.25 s) plus its wait (0.7 s) as measured, and its pace.
    private const int Width = 540;
    private const int Height = 960;
    private const double FixedSeconds = 0.957;
    private const int FrameRate = 60;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "launch floor");
        if (!Raylib.IsWindowReady())
            return 1;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameRate);
        var first = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(first).TotalSeconds < FixedSeconds)
            DrawFrame(Stopwatch.GetElapsedTime(first).TotalSeconds);
        DrawFrame(FixedSeconds);
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"launch floor: the last frame was shown {seconds:0.000} s after the process started"));
        return 0;
    }

    private static void DrawFrame(double seconds)
    {
        var shown = (byte)(255 * Math.Min(1.0, seconds / 0.25));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(0, 0, Width, Height, new Color(40, 44, 70, 255));
        Raylib.DrawText("Glimmora", 110, 280, 72, Color.Gold);
        Raylib.DrawRectangle(70, 750, 400, 34, new Color((byte)255, (byte)255, (byte)255, shown));
        Raylib.DrawRectangle(70, 750, 120, 34, new Color((byte)90, (byte)200, (byte)90, shown));
        Raylib.EndDrawing();
    }
}
