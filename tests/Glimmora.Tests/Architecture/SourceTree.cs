/*
 * Turns repository-relative paths into full ones for the architecture tests, starting from a root
 * found once when the class is first used.
 */
namespace Glimmora.Tests.Architecture;

/// <summary>The repository's files, found from the test's output folder upwards.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The C# files of a project folder, outside its build output.</summary>
    public static IEnumerable<string> CSharpFiles(string projectFolder) =>
        Directory.EnumerateFiles(PathOf(projectFolder), "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Path.GetRelativePath(Root, file)));

    /// <summary>
    /// Compares whole path parts below the root, so a folder called "cabinet" stays in and a "bin"
    /// above the repository does no harm.
    /// </summary>
    private static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static string FindRoot()
    {
        // The nearest ancestor holding the solution file wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Glimmora.slnx")))
                return folder.FullName;
        throw new InvalidOperationException($"No Glimmora.slnx above {AppContext.BaseDirectory}.");
    }
}
