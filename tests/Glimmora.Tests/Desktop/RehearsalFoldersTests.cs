using System.Diagnostics;
using Glimmora.Desktop;

namespace Glimmora.Tests.Desktop;

public sealed class RehearsalFoldersTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("glimmora-leftovers-test-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("glimmora-leftovers-outside-").FullName;

    // Of the folders a launch finds in the temporary folder, only rehearsal folders whose process is gone go: one of an
    // ended process, one whose process id now belongs to a later process, and an unnamed one a day old. The running
    // game's own, a fresh unnamed one and anything not named as a rehearsal's stay.
    [Fact]
    public void Only_rehearsal_folders_whose_process_is_gone_are_removed()
    {
        var (endedId, endedStart) = EndedProcess();
        using var self = Process.GetCurrentProcess();
        var selfStart = RehearsalFolders.StartSeconds(self);
        var ended = Folder(RehearsalFolders.Name(endedId, endedStart, Guid.NewGuid()), withFile: true);
        var reused = Folder(RehearsalFolders.Name(self.Id, selfStart - 3600, Guid.NewGuid()));
        var oldUnnamed = Folder(RehearsalFolders.Prefix + Guid.NewGuid().ToString("N"));
        Directory.SetLastWriteTimeUtc(oldUnnamed, DateTime.UtcNow.AddDays(-2));
        var running = Folder(RehearsalFolders.Name(self.Id, selfStart, Guid.NewGuid()));
        var freshUnnamed = Folder(RehearsalFolders.Prefix + Guid.NewGuid().ToString("N"));
        var foreign = Folder(RehearsalFolders.Prefix + "test-notes");
        var other = Folder("glimmora-floor-12");

        RehearsalFolders.RemoveLeftovers(scratch);

        Assert.All([ended, reused, oldUnnamed], gone => Assert.False(Directory.Exists(gone), gone));
        Assert.All([running, freshUnnamed, foreign, other], kept => Assert.True(Directory.Exists(kept), kept));
    }

    // A link named as a rehearsal folder is left as it is, and a link inside a leftover goes as a link: what they lead
    // to, outside the temporary folder, is untouched.
    [Fact]
    public void Links_are_never_followed()
    {
        var (endedId, endedStart) = EndedProcess();
        var kept = Path.Combine(outside, "kept.txt");
        File.WriteAllText(kept, "the player's");
        var leftover = Folder(RehearsalFolders.Name(endedId, endedStart, Guid.NewGuid()));
        Directory.CreateSymbolicLink(Path.Combine(leftover, "elsewhere"), outside);
        var namedLink = Path.Combine(scratch, RehearsalFolders.Name(endedId, endedStart, Guid.NewGuid()));
        Directory.CreateSymbolicLink(namedLink, outside);

        RehearsalFolders.RemoveLeftovers(scratch);

        Assert.False(Directory.Exists(leftover));
        Assert.NotNull(new DirectoryInfo(namedLink).LinkTarget);
        Assert.True(File.Exists(kept));
    }

    private static (int Id, long StartSeconds) EndedProcess()
    {
        using var process = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        var start = RehearsalFolders.StartSeconds(process);
        process.Kill();
        process.WaitForExit();
        return (process.Id, start);
    }

    private string Folder(string name, bool withFile = false)
    {
        var path = Directory.CreateDirectory(Path.Combine(scratch, name)).FullName;
        if (withFile)
            File.WriteAllText(Path.Combine(path, "prefs.json"), "{}");
        return path;
    }

    public void Dispose()
    {
        Directory.Delete(scratch, recursive: true);
        Directory.Delete(outside, recursive: true);
    }
}
