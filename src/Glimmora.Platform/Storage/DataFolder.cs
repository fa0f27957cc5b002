using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The game's persistent data folder. Every file in it is addressed by a plain file name, never a path,
/// so a name that comes from outside (a save slot, a key) can never reach a file outside the folder.
/// The folder itself is created the first time something is written. Whole-file saves go through
/// <see cref="AtomicFile"/>, written by the <see cref="StorageWriter"/>.
/// </summary>
public sealed class DataFolder
{
    private const string AppFolderName = "glimmora";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly char[] InvalidNameChars = Path.GetInvalidFileNameChars();

    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The absolute path of the folder.</summary>
    public string Root { get; }

    /// <summary>
    /// The folder to use: <paramref name="overridePath"/> (the --data option) when given, else
    /// $XDG_DATA_HOME/glimmora, else ~/.local/share/glimmora.
    /// </summary>
    public static string ResolveDefault(string? overridePath) =>
        ResolveDefault(overridePath,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string ResolveDefault(string? overridePath, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        // Relative values of XDG_DATA_HOME are invalid by the XDG rules and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException("Cannot find a home folder for the game's data; pass --data DIR.");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The full path of the file <paramref name="name"/> in this folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, contains a directory separator or "..".</exception>
    public string PathOf(string name)
    {
        ValidateName(name);
        return Path.Combine(Root, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a whole text file; false when the file does not exist.</summary>
    public bool TryReadAllText(string name, [NotNullWhen(true)] out string? text)
    {
        var path = PathOf(name);
        try
        {
            text = File.ReadAllText(path, Utf8NoBom);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>
    /// Replaces the file now, on the calling thread, by the atomic rule of <see cref="AtomicFile"/> (without a backup:
    /// the file it replaces was never read). For files written once, such as settings a tool lays down; saves the
    /// game keeps writing go through the <see cref="StorageWriter"/>.
    /// </summary>
    public void WriteAllTextAtomic(string name, string text) => new AtomicFile(this, name).WriteText(text);

    public void AppendAllText(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Root);
        File.AppendAllText(path, text, Utf8NoBom);
    }

    /// <summary>Removes the file; nothing happens when it does not exist.</summary>
    public void Delete(string name) => File.Delete(PathOf(name));

    private static void ValidateName(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.Contains("..", StringComparison.Ordinal)
            || name.Contains('/') || name.Contains('\\')
            || name == "."
            || name.AsSpan().IndexOfAny(InvalidNameChars) >= 0)
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
    }
}
