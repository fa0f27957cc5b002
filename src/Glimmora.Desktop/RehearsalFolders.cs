using System.Diagnostics;
using System.Globalization;

namespace Glimmora.Desktop;

/// <summary>
/// The throwaway data folders of start-up rehearsals. Each is named after the process that made it (its id and the
/// second it started), so a later launch can remove those whose process is gone (a rehearsal killed with it) and
/// leave alone those of a game still running. Nothing but this game's own folders is touched, and links are never
/// followed: a link named as a rehearsal folder is left where it is, and one inside a leftover goes as a link.
/// </summary>
public static class RehearsalFolders
{
    public const string Prefix = "glimmora-rehearsal-";

    // Folders made before names carried their owner: no rehearsal lasts a day, so one that old has no owner left.
    private static readonly TimeSpan UnnamedOwnerAge = TimeSpan.FromDays(1);

    // A process's start time as the system reports it moves by a few milliseconds between reads.
    private const long StartToleranceSeconds = 2;

    /// <summary>A new rehearsal folder's path under <paramref name="scratch"/>, named after this process.</summary>
    public static string NewPath(string scratch)
    {
        using var self = Process.GetCurrentProcess();
        return Path.Combine(scratch, Name(self.Id, StartSeconds(self), Guid.NewGuid()));
    }

    /// <summary>The name of a rehearsal folder made by the process <paramref name="id"/> started at <paramref name="startSeconds"/>.</summary>
    public static string Name(int id, long startSeconds, Guid guid) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix}{id}-{startSeconds}-{guid:N}");

    /// <summary>The second (Unix time) a process started.</summary>
    public static long StartSeconds(Process process) => new DateTimeOffset(process.StartTime.ToUniversalTime()).ToUnixTimeSeconds();

    /// <summary>Removes the rehearsal folders under <paramref name="scratch"/> that no running process owns; quietly keeps what it cannot remove.</summary>
    public static void RemoveLeftovers(string scratch)
    {
        try
        {
            foreach (var folder in new DirectoryInfo(scratch).EnumerateDirectories(Prefix + "*"))
            {
                if (folder.LinkTarget is null && IsLeftOver(folder))
                    Remove(folder.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool IsLeftOver(DirectoryInfo folder)
    {
        var parts = folder.Name[Prefix.Length..].Split('-');
        if (parts is [var guid] && IsGuid(guid))
            return DateTime.UtcNow - folder.LastWriteTimeUtc > UnnamedOwnerAge;
        return parts is [var id, var start, var tail] && IsGuid(tail)
            && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
            && long.TryParse(start, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && !IsRunning(pid, seconds);
    }

    private static bool IsGuid(string text) => text.Length == 32 && Guid.TryParseExact(text, "N", out _);

    // A process of that id that started at another time took the id over after the owner ended.
    private static bool IsRunning(int id, long startSeconds)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return Math.Abs(StartSeconds(process) - startSeconds) <= StartToleranceSeconds;
        }
        catch (ArgumentException)
        {
            return false;
        }
        // A process it may not look into is not ours to judge: its folder stays.
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return true;
        }
    }

    /// <summary>
    /// Removes a rehearsal folder and what it holds, a link inside as the link, never what it leads to; quietly keeps
    /// what it cannot remove.
    /// </summary>
    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
