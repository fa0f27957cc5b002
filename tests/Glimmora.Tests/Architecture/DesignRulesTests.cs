using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Glimmora.Tests.Architecture;

public sealed partial class DesignRulesTests
{
    // Time comes from the engine's clocks and waits from the frame loop: the wall clock, timers, the thread
    // pool and sleeping threads have no place in the game or its content.
    [Theory]
    [InlineData("src/Glimmora")]
    [InlineData("src/Glimmora.Content")]
    public void Game_and_content_code_reads_no_wall_clock_and_starts_no_thread(string project)
    {
        var offences =
            from file in SourceTree.CSharpFiles(project)
            from line in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
            where !line.Text.TrimStart().StartsWith("//", StringComparison.Ordinal) && Forbidden().IsMatch(line.Text)
            select $"{Path.GetRelativePath(SourceTree.Root, file)}:{line.Number}: {line.Text.Trim()}";

        Assert.Empty(offences);
    }

    [Theory]
    [InlineData("var now = DateTime.Now;", true)]
    [InlineData("var now = System.DateTime.UtcNow;", true)]
    [InlineData("var watch = Stopwatch.StartNew();", true)]
    [InlineData("await Task.Delay(10);", true)]
    [InlineData("Task.Run(Work);", true)]
    [InlineData("Thread.Sleep(5);", true)]
    [InlineData("await GameTask.Delay(0.3f);", false)]
    [InlineData("var now = Clocks.Current.LocalNow;", false)]
    public void The_scan_tells_the_forbidden_calls_from_the_engine_s_own(string line, bool forbidden) =>
        Assert.Equal(forbidden, Forbidden().IsMatch(line));

    // A manager the run cannot do without is reached through Required, so a missing one names itself instead of
    // silently skipping a start, a revival or a loss; only the debug panel may probe for one.
    [Fact]
    public void Run_managers_are_reached_through_Required_outside_the_debug_tools()
    {
        var offences =
            from file in SourceTree.CSharpFiles("src")
            where !Path.GetRelativePath(SourceTree.Root, file).Contains($"{Path.DirectorySeparatorChar}devtools{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            from line in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
            where SilentManager().IsMatch(line.Text)
            select $"{Path.GetRelativePath(SourceTree.Root, file)}:{line.Number}: {SilentManager().Match(line.Text).Value} skips silently "
                + "when the manager is missing: use Required";

        AssertNone(offences);
    }

    // Dependencies point one way: Desktop -> Content -> Glimmora -> Platform; only Desktop draws with raylib.
    [Theory]
    [InlineData("src/Glimmora.Platform/Glimmora.Platform.csproj", new string[0])]
    [InlineData("src/Glimmora/Glimmora.csproj", new[] { "Glimmora.Platform" })]
    [InlineData("src/Glimmora.Content/Glimmora.Content.csproj", new[] { "Glimmora" })]
    [InlineData("src/Glimmora.Desktop/Glimmora.Desktop.csproj", new[] { "Glimmora.Content" })]
    public void Each_project_refers_only_to_the_layer_below_it(string project, string[] references)
    {
        var document = XDocument.Load(SourceTree.PathOf(project));
        var projects = document.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value.Replace('\\', '/')));
        var packages = document.Descendants("PackageReference").Select(r => r.Attribute("Include")!.Value);

        Assert.Equal(references, projects.Order());
        Assert.Equal(project.Contains("Desktop", StringComparison.Ordinal), packages.Contains("Raylib-cs"));
    }

    // Many hands merge into one tree: a merge left half-resolved must never be committed.
    [Fact]
    public void No_file_holds_the_marks_of_an_unresolved_merge()
    {
        var folders = new[] { "src", "tests", "bench", ".ci" };
        var files = folders.SelectMany(folder => Directory.EnumerateFiles(SourceTree.PathOf(folder), "*", SearchOption.AllDirectories))
            .Append(SourceTree.PathOf("README.md"))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && Path.GetExtension(file) is ".cs" or ".md" or ".json" or ".csproj" or "" or ".props");
        var offences =
            from file in files
            from line in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
            where line.Text.StartsWith("<<<<<<< ", StringComparison.Ordinal) || line.Text.StartsWith(">>>>>>> ", StringComparison.Ordinal)
            select $"{Path.GetRelativePath(SourceTree.Root, file)}:{line.Number}";

        Assert.Empty(offences);
    }

    // Each offence on its own line, whole: the list is what to fix.
    private static void AssertNone(IEnumerable<string> offences)
    {
        var found = offences.ToArray();
        Assert.True(found.Length == 0, string.Join("\n", found));
    }

    [GeneratedRegex(@"\bDateTime\.(Now|UtcNow|Today)\b|\bStopwatch\b|\bTask\.(Delay|Run)\b|\bThread\.Sleep\b")]
    private static partial Regex Forbidden();

    [GeneratedRegex(@"\b(ChapterManager|MonsterManager|AbilitiesManager|WindowsManager)\.I[?!]\.")]
    private static partial Regex SilentManager();
}
