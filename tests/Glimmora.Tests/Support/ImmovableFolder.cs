using System.Diagnostics;

namespace Glimmora.Tests.Support;

/// <summary>A folder that cannot be moved, renamed or written into while this lives (the immutable attribute, which stops root too).</summary>
internal sealed class ImmovableFolder : IDisposable
{
    private readonly string path;

    public ImmovableFolder(string path)
    {
        this.path = path;
        Directory.CreateDirectory(path);
        Chattr("+i");
    }

    public void Dispose() => Chattr("-i");

    private void Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {flag} {path} failed: {chattr.StandardError.ReadToEnd()}");
    }
}
