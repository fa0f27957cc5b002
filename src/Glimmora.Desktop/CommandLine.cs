/*
 * Turns the argument array into a DesktopOptions, or into one sentence saying why it was refused.
 * TryParse walks the arguments and hands each flag to ReadFlag, which sets a switch directly or
 * calls a reader that takes the following argument as the value, checks it and stores it through a
 * callback. The index is shared by reference, so a reader that takes a value leaves it on that
 * value and the loop steps past it. An empty string means success throughout, and the first error
 * ends the reading.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Glimmora.Desktop;

/// <summary>Reads the program's flags; anything it does not know is refused with a reason.</summary>
public static partial class CommandLine
{
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// The default sizes are written out by hand here and must be kept equal to DefaultWidth and
    /// DefaultHeight in DesktopOptions. The blank line before the closing quotes makes the text end
    /// in a newline.
    /// </summary>
    public const string Usage = """
        Usage: Glimmora.Desktop [options]
          --data DIR         keep saves and settings in DIR
                             (default: $XDG_DATA_HOME/glimmora, else ~/.local/share/glimmora)
          --width N          window width in pixels (default 540)
          --height N         window height in pixels (default 960)
          --fullscreen       cover the whole screen
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG file before quitting
          --sample NAME      open the developer sample NAME, such as windows or drawing
          --room mainN/NAME  look at the room NAME of chapter N (main1..main7),
                             for example main1/Level_0000
          --uncapped         draw frames as fast as possible (for measuring)
          --frame-times      print how long the frames took when quitting
          --dump-quads DIR   write the last frame's world quads to DIR (for bench/)
          --dev              play with the developer panel (cheats and live dumps)
          --verbose          let the sound device's own diagnostics through
          --help             show this help

        """;

    /// <summary>
    /// On false, options still holds whatever was read before the error, so use it only on true. A
    /// flag given twice keeps its last value.
    /// </summary>
    public static bool TryParse(string[] args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        // For "--width 800 --dev", ReadNumber moves i from 0 to 1, then i++ lands on "--dev" at 2.
        for (var i = 0; i < args.Length && error.Length == 0; i++)
            error = ReadFlag(args, ref i, options);
        // Checked after the loop so that the order of the two flags does not matter.
        if (error.Length == 0 && options.Sample is not null && options.Room is not null)
            error = "--sample and --room cannot be used together";
        return error.Length == 0;
    }

    private static string ReadFlag(string[] args, ref int i, DesktopOptions options)
    {
        switch (args[i])
        {
            case "--fullscreen":
                options.Fullscreen = true;
                return string.Empty;
            case "--uncapped":
                options.Uncapped = true;
                return string.Empty;
            case "--frame-times":
                options.FrameTimes = true;
                return string.Empty;
            case "--dev":
                options.Developer = true;
                return string.Empty;
            case "--verbose":
                options.Verbose = true;
                return string.Empty;
            case "--help" or "-h":
                options.ShowHelp = true;
                return string.Empty;
            case "--data":
                return ReadDataFolder(args, ref i, options);
            case "--screenshot":
                return ReadScreenshotPath(args, ref i, options);
            case "--dump-quads":
                return ReadPath(args, ref i, path => options.QuadsFolder = path);
            case "--width":
                return ReadNumber(args, ref i, MaxWindowSide, n => options.Width = n);
            case "--height":
                return ReadNumber(args, ref i, MaxWindowSide, n => options.Height = n);
            case "--sample":
                return ReadName(args, ref i, SampleName(), "a name of letters, digits and underscores", n => options.Sample = n);
            case "--room":
                return ReadName(args, ref i, RoomPath(), "main1..main7, a slash and a room name, as main1/Level_0000", n => options.Room = n);
            case "--frames":
                return ReadNumber(args, ref i, int.MaxValue, n => options.Frames = n);
            default:
                return $"unknown option '{args[i]}'";
        }
    }

    private static string ReadScreenshotPath(string[] args, ref int i, DesktopOptions options)
    {
        var error = ReadPath(args, ref i, path => options.ScreenshotPath = path);
        // The path is already stored by now; the refusal works because TryParse then returns
        // false. Case is ignored, so "shot.PNG" passes.
        if (error.Length == 0 && !string.Equals(Path.GetExtension(options.ScreenshotPath), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot needs a file name ending in .png, got '{options.ScreenshotPath}'";
        return error;
    }

    // Linux's limits on a name in a folder and on a whole path, in bytes; the save files' names add to the path.
    private const int LongestName = 255;
    /// <summary>
    /// 4096 less 64 leaves the folder itself 4032 bytes.
    /// </summary>
    private const int LongestPath = 4096 - 64;

    // Saves are written inside the folder, so a path that is (or lies inside) a file, or too long for the file
    // system to hold a file in, can never hold them.
    private static string ReadDataFolder(string[] args, ref int i, DesktopOptions options)
    {
        var error = ReadPath(args, ref i, path => options.DataDirectory = path);
        if (error.Length > 0)
            return error;
        if (IsTooLong(options.DataDirectory!))
            return "--data names a path too long for the file system";
        // Climbs from the folder to its nearest existing ancestor, since the folder itself need
        // not exist yet. With a file at /a/b, "/a/b/saves" is missing, then "/a/b" is found to be
        // a file and refused. An existing directory ends the climb, as what lies above it must be
        // directories too.
        for (var path = options.DataDirectory; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return $"--data needs a folder, but '{path}' is a file";
            if (Directory.Exists(path))
                break;
        }
        return string.Empty;
    }

    /// <summary>
    /// Counts UTF-8 bytes, not characters: a name of 128 "é" takes 256 bytes and is too long.
    /// </summary>
    private static bool IsTooLong(string path) =>
        Encoding.UTF8.GetByteCount(path) > LongestPath
        || Array.Exists(path.Split(Path.DirectorySeparatorChar), static name => Encoding.UTF8.GetByteCount(name) > LongestName);

    private static string ReadPath(string[] args, ref int i, Action<string> store)
    {
        // Copied before TryValue moves i, so that the message names the flag and not its value.
        var flag = args[i];
        if (!TryValue(args, ref i, out var value) || string.IsNullOrWhiteSpace(value))
            return $"{flag} needs a path";
        try
        {
            // Made absolute here, so a later change of working directory cannot move it.
            store(Path.GetFullPath(value));
            return string.Empty;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{flag}: '{value}' is not a usable path";
        }
    }

    private static string ReadNumber(string[] args, ref int i, int max, Action<int> store)
    {
        var flag = args[i];
        // NumberStyles.None takes digits only, so "+5", "-5" and "1,000" fail, and a number too
        // big for an int fails to parse rather than wrapping.
        if (!TryValue(args, ref i, out var value)
            || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1 || number > max)
            return $"{flag} needs a whole number from 1 to {max}";
        store(number);
        return string.Empty;
    }

    // Names end up in scene and resource look-ups, so only plain names pass, never paths.
    private static string ReadName(string[] args, ref int i, Regex form, string expected, Action<string> store)
    {
        var flag = args[i];
        if (!TryValue(args, ref i, out var value) || !form.IsMatch(value))
            return $"{flag} needs {expected}";
        store(value);
        return string.Empty;
    }

    /// <summary>
    /// \z matches only at the very end, whereas $ would also let a trailing newline through.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]{1,64}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex SampleName();

    [GeneratedRegex("^main[1-7]/[A-Za-z0-9_]{1,64}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex RoomPath();

    private static bool TryValue(string[] args, ref int i, out string value)
    {
        value = string.Empty;
        // A following flag is not swallowed as a value: "--data --dev" reports a missing path. A
        // single dash passes, so a folder whose name starts with two dashes must be given as
        // "./--name".
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return false;
        value = args[++i];
        return true;
    }
}
