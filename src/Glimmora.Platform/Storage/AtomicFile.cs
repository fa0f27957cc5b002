using System.Text;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Storage;

/// <summary>
/// One whole-file save in the data folder, with the rules every such file follows. A write goes to
/// <c>name.tmp</c>, is flushed to disk and renamed over the file, whose previous content is kept as
/// <c>name.bak</c>; a kill at any moment leaves the old content, the new content, or a complete temporary file.
/// Reading undoes what a kill or a damage left: a complete, newer temporary file finishes its interrupted write,
/// an unfinished one is removed, a file that cannot be read is moved aside as <c>name.damaged-N</c>, and a missing
/// or unreadable file falls back to the backup. Only a file known to be good ever becomes the backup, so a
/// damaged file or a file started from nothing never replaces a readable backup.
/// </summary>
public sealed class AtomicFile
{
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly DataFolder folder;

    // Set once the file on disk is known to be good: read back whole, or written by us. Until then a write
    // replaces the file without making it the backup. Written by the loop thread before the first write is
    // queued, then only by the writer thread.
    private volatile bool fileIsGood;

    public AtomicFile(DataFolder folder, string name)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.folder = folder;
        Name = name;
        Path = folder.PathOf(name);
        TempPath = Path + TempSuffix;
        BackupPath = Path + BackupSuffix;
    }

    /// <summary>Parses a file's text; false when it is not whole, valid content.</summary>
    public delegate bool Parser<T>(string text, out T value);

    public string Name { get; }

    public string Path { get; }

    public string TempPath { get; }

    public string BackupPath { get; }

    /// <summary>
    /// Replaces the file with <paramref name="content"/> (atomic, flushed to disk, the previous file kept as the
    /// backup). A folder standing where one of the files goes is moved aside first.
    /// </summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        try
        {
            ClearWay(TempPath);
            ClearWay(Path);
            ClearWay(BackupPath);
            WriteTemporary(content);
            if (fileIsGood && File.Exists(Path))
                File.Move(Path, BackupPath, overwrite: true);
            File.Move(TempPath, Path, overwrite: true);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
        fileIsGood = true;
    }

    /// <summary>Writes text as UTF-8 without a byte-order mark.</summary>
    public void WriteText(string text) => Write(Utf8NoBom.GetBytes(text));

    /// <summary>
    /// Reads the file by the recovery rules (see the class). Every step that deviates from a plain read is logged
    /// once. The source says where the value came from; <see cref="StoredFileSource.None"/> when nothing readable exists.
    /// </summary>
    public StoredFileSource TryLoad<T>(Parser<T> parse, out T value)
    {
        var main = Read(Path, parse);
        if (Read(TempPath, parse) is { State: ReadState.Good } temp && IsNewer(temp, main))
            return FinishInterruptedWrite(main, temp, out value);
        TryDelete(TempPath);
        if (main.State == ReadState.Good)
        {
            fileIsGood = true;
            value = main.Value;
            return StoredFileSource.File;
        }
        if (main.State == ReadState.Unreadable)
            Log.Warning($"{Shown(Path)} cannot be read ({main.Problem}); {MoveAside(Path)}.");
        return TryLoadBackup(main.State, parse, out value);
    }

    /// <summary>The backup's value when it reads as whole, valid content; nothing is moved or logged.</summary>
    public bool TryReadBackup<T>(Parser<T> parse, out T value)
    {
        var backup = Read(BackupPath, parse);
        value = backup.Value;
        return backup.State == ReadState.Good;
    }

    private StoredFileSource FinishInterruptedWrite<T>(Candidate<T> main, Candidate<T> temp, out T value)
    {
        try
        {
            if (main.State == ReadState.Good)
                File.Move(Path, BackupPath, overwrite: true);
            else if (main.State == ReadState.Unreadable)
                Log.Warning($"{Shown(Path)} cannot be read ({main.Problem}); {MoveAside(Path)}.");
            File.Move(TempPath, Path, overwrite: true);
            fileIsGood = true;
            Log.Warning($"{Shown(Path)}: finished a save that was interrupted after its temporary file was complete.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Shown(Path)}: reading the complete temporary file of an interrupted save, which could not be moved into place ({e.Message}).");
        }
        value = temp.Value;
        return StoredFileSource.Temporary;
    }

    private StoredFileSource TryLoadBackup<T>(ReadState mainState, Parser<T> parse, out T value)
    {
        var backup = Read(BackupPath, parse);
        value = backup.Value;
        switch (backup.State)
        {
            case ReadState.Good:
                Log.Warning(mainState == ReadState.Missing
                    ? $"{Shown(Path)} is missing; reading its backup {Shown(BackupPath)}."
                    : $"Reading the backup {Shown(BackupPath)} instead.");
                return StoredFileSource.Backup;
            case ReadState.Unreadable:
                Log.Warning($"The backup {Shown(BackupPath)} cannot be read either ({backup.Problem}); {MoveAside(BackupPath)}.");
                return StoredFileSource.None;
            default:
                return StoredFileSource.None;
        }
    }

    private static Candidate<T> Read<T>(string path, Parser<T> parse)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Utf8NoBom);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Candidate<T>(ReadState.Missing, default!, DateTime.MinValue, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Candidate<T>(ReadState.Unreadable, default!, DateTime.MinValue, e.Message);
        }
        return parse(text, out var value)
            ? new Candidate<T>(ReadState.Good, value, File.GetLastWriteTimeUtc(path), null)
            : new Candidate<T>(ReadState.Unreadable, default!, DateTime.MinValue, "its content is damaged");
    }

    // A temporary file is only ever left by the last write attempt, so a complete one is at least as new as the
    // file; equal times count as newer.
    private static bool IsNewer<T>(Candidate<T> temp, Candidate<T> main) =>
        main.State != ReadState.Good || temp.WrittenUtc >= main.WrittenUtc;

    private static string Shown(string path) => Log.Quote(path);

    // A folder that cannot be moved fails the write, which is reported once and retried.
    private static void ClearWay(string path)
    {
        if (!Directory.Exists(path))
            return;
        var target = AsideName(path);
        Directory.Move(path, target);
        Log.Warning($"{Shown(path)} was a folder in the way of a save; kept as {System.IO.Path.GetFileName(target)}.");
    }

    private static string AsideName(string path)
    {
        var n = 1;
        while (System.IO.Path.Exists($"{path}.damaged-{n}"))
            n++;
        return $"{path}.damaged-{n}";
    }

    /// <summary>Renames the file (or a folder of its name) to the first free "name.damaged-N" and says where it went.</summary>
    private static string MoveAside(string path)
    {
        try
        {
            var target = AsideName(path);
            if (Directory.Exists(path))
                Directory.Move(path, target);
            else
                File.Move(path, target);
            return $"kept as {System.IO.Path.GetFileName(target)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }

    // The folder is made by the first write that needs it (creating it every time would cost each write).
    private void WriteTemporary(ReadOnlySpan<byte> content)
    {
        try
        {
            WriteFlushed(TempPath, content);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(folder.Root);
            WriteFlushed(TempPath, content);
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> content)
    {
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, content, 0);
        RandomAccess.FlushToDisk(handle);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A stray temporary file is removed at the next start; the failure being handled matters more.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private enum ReadState
    {
        Missing,
        Unreadable,
        Good,
    }

    private readonly record struct Candidate<T>(ReadState State, T Value, DateTime WrittenUtc, string? Problem);
}
