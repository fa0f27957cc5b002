/*
 * Compares the game's README and the behaviour indexes with what the source files declare.
 * GameFiles reads the sources once and shares the parsed records among the tests, while Section
 * and Rows turn parts of the README into folder and name pairs. The tests gather their offences as
 * sentences that say what to change, then fail with the whole list through AssertNone. The index
 * test can also write: with the environment variable set to 1 it regenerates each INDEX.md from
 * the class summaries before comparing.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Nubrick.Helpers;

namespace Glimmora.Tests.Architecture;

/// <summary>
/// The game's folder map in "src/Glimmora/README.md", its list of the names that are ours and the indexes of the
/// numbered behaviours, held to the source: each failure says what to add, remove or rewrite.
/// </summary>
public sealed partial class SourceMapTests
{
    private const string Project = "src/Glimmora";
    private const string Readme = Project + "/README.md";
    /// <summary>
    /// Only the value "1" turns writing on; with anything else, or unset, the index test just
    /// compares.
    /// </summary>
    private const string WriteIndexes = "GLIMMORA_WRITE_INDEX";

    /// <summary>
    /// Files without a type at the start of a line, such as those holding only assembly attributes,
    /// pass without a namespace.
    /// </summary>
    [Fact]
    public void Every_type_of_the_game_lives_in_a_namespace()
    {
        var offences =
            from file in GameFiles.Value
            where file.Namespace is null && file.Types.Count > 0
            select $"{file.Path}: {string.Join(", ", file.Types)} outside any namespace: add the namespace of its folder's row in {Readme}";

        AssertNone(offences);
    }

    /// <summary>
    /// Compares in both directions: folders without a row, namespaces missing from a row,
    /// namespaces a row lists in vain, and rows without code. Two rows for the same folder make
    /// ToDictionary throw before any offence is listed.
    /// </summary>
    [Fact]
    public void The_folder_map_has_a_row_for_each_folder_naming_exactly_its_namespaces()
    {
        var rows = Rows(Section("Folders and namespaces")).ToDictionary(static row => row.Folder, static row => row.Names, StringComparer.Ordinal);
        // Files in deeper folders count towards their two-level row: a file in `a/b/c` adds its
        // namespace to the row `a/b`.
        var actual = GameFiles.Value.Where(static f => f.Namespace is not null)
            .GroupBy(static f => RowOf(f.Folder), StringComparer.Ordinal)
            .ToDictionary(static g => g.Key, static g => g.Select(static f => f.Namespace!).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);

        var offences = new List<string>();
        foreach (var (folder, names) in actual.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
        {
            if (!rows.TryGetValue(folder, out var listed))
            {
                offences.Add($"{Readme}: the folder map has no row for `{folder}`: add | `{folder}` | what lives there | {Quoted(names)} |");
                continue;
            }
            offences.AddRange(names.Except(listed).Order(StringComparer.Ordinal).Select(ns => $"{Readme}: the row `{folder}` lacks `{ns}`: add it to its namespaces"));
            offences.AddRange(listed.Except(names).Order(StringComparer.Ordinal).Select(ns => $"{Readme}: the row `{folder}` names `{ns}`, which no file under {Project}/{folder} declares: remove it"));
        }
        offences.AddRange(rows.Keys.Except(actual.Keys).Order(StringComparer.Ordinal).Select(folder => $"{Readme}: the row `{folder}` names no folder with code: remove the row"));

        AssertNone(offences);
    }

    /// <summary>
    /// Three sources must agree: the README list, the types named by the assembly's InHouse
    /// attributes, and the top folder where each type is declared. A name listed twice in the
    /// README throws in ToDictionary.
    /// </summary>
    [Fact]
    public void The_names_that_are_ours_are_the_types_marked_in_house_each_under_its_folder()
    {
        var listed = Rows(Section("Names that are ours"))
            .SelectMany(static row => row.Names.Select(name => (Name: name, row.Folder)))
            .ToDictionary(static e => e.Name, static e => e.Folder, StringComparer.Ordinal);
        // Reflection names a generic type with its arity, as in List`1; the part after the
        // backtick is cut so that it equals the name in the source.
        var marked = typeof(InHouseAttribute).Assembly.GetCustomAttributes<InHouseAttribute>().SelectMany(static a => a.Types)
            .Select(static t => t.Name.Split('`')[0]).ToArray();
        // Only the first part of the path counts, so a type in `monsters/ai` has the home
        // `monsters`. A partial type occurs in several files, and the first one found decides.
        var homes = GameFiles.Value.SelectMany(static f => f.Types.Select(t => (Type: t, Folder: f.Folder.Split('/')[0])))
            .GroupBy(static e => e.Type, StringComparer.Ordinal).ToDictionary(static g => g.Key, static g => g.First().Folder, StringComparer.Ordinal);

        var offences = new List<string>();
        foreach (var type in marked.Order(StringComparer.Ordinal))
        {
            // "?" stands for a marked type that no file declares at the start of a line, and it
            // then shows up as the home in the message.
            var home = homes.GetValueOrDefault(type, "?");
            if (!listed.TryGetValue(type, out var folder))
                offences.Add($"{Readme}: \"Names that are ours\" lacks `{type}`, marked in InHouseTypes.cs: add it to the line of `{home}`");
            else if (folder != home)
                offences.Add($"{Readme}: \"Names that are ours\" has `{type}` on the line of `{folder}`, but it lives in `{home}`: move it");
        }
        offences.AddRange(listed.Keys.Except(marked).Order(StringComparer.Ordinal)
            .Select(name => $"{Readme}: \"Names that are ours\" lists `{name}`, which {Project}/InHouseTypes.cs does not mark: mark it there with typeof, or remove it"));

        AssertNone(offences);
    }

    /// <summary>
    /// Builds the expected index text from the numbered classes directly in the folder, optionally
    /// writes it, then compares it with the file on disk. Subfolders are left out because the
    /// folder must match exactly.
    /// </summary>
    [Theory]
    [InlineData("monsters/ai", "Numbered monster behaviours")]
    [InlineData("bosses/ai", "Numbered boss behaviours")]
    [InlineData("bosses/fights", "Numbered boss fights")]
    public void Each_folder_of_numbered_behaviours_has_an_index_of_their_first_summary_sentences(string folder, string title)
    {
        var path = SourceTree.PathOf($"{Project}/{folder}/INDEX.md");
        var lines = new List<string>();
        var offences = new List<string>();
        // Ordered by numeric value and not as text, so 9 comes before 10. The name filter runs
        // first, which guarantees that Number finds digits to parse.
        foreach (var file in GameFiles.Value.Where(f => f.Folder == folder && Numbered().IsMatch(f.Name)).OrderBy(static f => Number(f.Name)))
        {
            if (FirstSentence(file) is { } sentence)
                lines.Add($"- [{file.Name}]({file.Name}.cs): {sentence}");
            else
                offences.Add($"{file.Path}: {file.Name} has no summary: give it one, its first sentence is its line in {folder}/INDEX.md");
        }
        // Missing summaries fail here, before the write below, so an incomplete index never
        // replaces the file.
        AssertNone(offences);
        var expected = $"# {title}\n\n{IndexNote}\n\n{string.Join("\n", lines)}\n";
        // The file is read back after writing, so a writing run passes through the same comparison
        // as a checking one.
        if (Environment.GetEnvironmentVariable(WriteIndexes) == "1")
            File.WriteAllText(path, expected);

        // A missing file counts as empty text and fails with a readable difference. Line endings
        // are normalised because the expected text uses bare line feeds, whatever the checkout
        // has.
        var found = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        Assert.True(expected == found, $"{Project}/{folder}/INDEX.md is not the index of its classes ({FirstDifference(expected, found)}): "
            + $"run `{WriteIndexes}=1 dotnet test tests/Glimmora.Tests --filter SourceMapTests` and commit the file");
    }

    /// <summary>
    /// Cases for FirstSentence: a summary over several lines, a reference reduced to its name, a
    /// summary without a full stop, a leading abbreviation that keeps its capitals, and no summary
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("/// <summary>\n/// The cactus boss: it hops. Beside its loop it aims.\n/// </summary>", "the cactus boss: it hops")]
    [InlineData("/// <summary>A blue stump of the later chapters: the <see cref=\"AI3013\"/> hops.</summary>", "a blue stump of the later chapters: the AI3013 hops")]
    [InlineData("/// <summary>The fight of the <c>AI5031</c> boss</summary>", "the fight of the AI5031 boss")]
    [InlineData("/// <summary>AI for 5 bosses.</summary>", "AI for 5 bosses")]
    [InlineData("// no summary", null)]
    public void An_index_line_is_the_first_sentence_of_the_summary_without_its_markup(string comment, string? line) =>
        Assert.Equal(line, FirstSentence(new GameFile("x.cs", "", "AI1", null, ["AI1"], $"{comment}\npublic class AI1\n{{\n}}\n")));

    /// <summary>
    /// Part of every expected index, so changing a word here makes all the INDEX.md files stale
    /// until they are written again.
    /// </summary>
    private const string IndexNote =
        "One line per class: its first summary sentence. Written by the tests from the summaries: after adding a class "
        + $"or changing a summary, run `{WriteIndexes}=1 dotnet test tests/Glimmora.Tests --filter SourceMapTests` and commit this file.";

    // A folder two levels down has its own row; a top folder has one for the files that sit in it.
    private static string RowOf(string folder) => string.Join('/', folder.Split('/').Take(2));

    /// <summary>
    /// Sorted, so that the same set of names gives the same message on each run.
    /// </summary>
    private static string Quoted(IEnumerable<string> names) => string.Join(", ", names.Order(StringComparer.Ordinal).Select(static n => $"`{n}`"));

    private static void AssertNone(IEnumerable<string> offences)
    {
        var found = offences.ToArray();
        Assert.True(found.Length == 0, string.Join("\n", found));
    }

    /// <summary>
    /// Lines after the exact heading up to the next second-level one; deeper headings stay inside
    /// the section. An unknown title yields no lines, so every folder or name then appears as
    /// missing from the README.
    /// </summary>
    private static IEnumerable<string> Section(string title)
    {
        var lines = File.ReadAllLines(SourceTree.PathOf(Readme));
        return lines.SkipWhile(l => l != $"## {title}").Skip(1).TakeWhile(static l => !l.StartsWith("## ", StringComparison.Ordinal));
    }

    // A table row "| `folder` | text | `A`, `B` |" or a list line "- `folder`: `A`, `B`".
    private static IEnumerable<(string Folder, HashSet<string> Names)> Rows(IEnumerable<string> lines) =>
        from line in lines
        let trimmed = line.TrimStart()
        where trimmed.StartsWith("| `", StringComparison.Ordinal) || trimmed.StartsWith("- `", StringComparison.Ordinal)
        let cells = trimmed.StartsWith('|') ? trimmed.Split('|') : ["", trimmed[2..trimmed.IndexOf(':')], trimmed[(trimmed.IndexOf(':') + 1)..]]
        select (cells[1].Trim().Trim('`'), Quotes().Matches(cells[^1] == "" ? cells[^2] : cells[^1]).Select(static m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal));

    /// <summary>
    /// Finds the class named like its file, collects the doc comment above it, strips the markup
    /// and cuts after the first sentence. Null means there is no class of that name or no summary
    /// on it.
    /// </summary>
    private static string? FirstSentence(GameFile file)
    {
        var lines = file.Text.ReplaceLineEndings("\n").Split('\n');
        // The word boundary after the name keeps AI1 from matching AI10. When nothing matches the
        // index is -1, the loop below never runs and the result is null.
        var at = Array.FindIndex(lines, l => Regex.IsMatch(l, $@"^\s*(public|internal)\b.*\b(class|record|struct)\s+{file.Name}\b"));
        var comment = new List<string>();
        // Walks upwards, stepping over attribute lines between comment and class, and stops at the
        // first other line, a blank one included. Inserting at the front restores the reading
        // order.
        for (var i = at - 1; i >= 0 && (lines[i].TrimStart().StartsWith("///", StringComparison.Ordinal) || lines[i].TrimStart().StartsWith('[')); i--)
            if (lines[i].TrimStart().StartsWith("///", StringComparison.Ordinal))
                comment.Insert(0, lines[i].TrimStart()[3..].Trim());
        // Joined with spaces into one line, since the dot in the Summary pattern does not match a
        // line break.
        var text = string.Join(" ", comment);
        var summary = Summary().Match(text);
        if (!summary.Success)
            return null;
        // Group 1 is the name in a self-closing reference, group 2 the text inside a paired tag;
        // whichever matched replaces the tag.
        var plain = Markup().Replace(summary.Groups[1].Value, static m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value).Trim();
        var sentence = SentenceEnd().Split(plain, 2)[0].TrimEnd('.');
        // The first letter is lowered to read on after the colon of the index line, unless the
        // second is a capital too: "The fight" becomes "the fight", but "AI for" stays.
        return sentence.Length > 1 && char.IsUpper(sentence[0]) && !char.IsUpper(sentence[1]) ? char.ToLowerInvariant(sentence[0]) + sentence[1..] : sentence;
    }

    /// <summary>
    /// Takes the first run of digits, so AI3013 gives 3013. A name without digits would throw.
    /// </summary>
    private static int Number(string name) => int.Parse(Digits().Match(name).Value, System.Globalization.CultureInfo.InvariantCulture);

    private static string FirstDifference(string expected, string found)
    {
        var (a, b) = (expected.Split('\n'), found.Split('\n'));
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
            if (i >= a.Length || i >= b.Length || a[i] != b[i])
                return $"line {i + 1}: wanted \"{(i < a.Length ? a[i] : "")}\", found \"{(i < b.Length ? b[i] : "")}\"";
        // Reached whenever the texts are equal, because the caller builds its message before the
        // assertion looks at the condition.
        return "same";
    }

    /// <summary>
    /// One parsed source file. Folder is relative to the project with forward slashes and empty for
    /// files at its top; Namespace is null when the file declares none.
    /// </summary>
    private sealed record GameFile(string Path, string Folder, string Name, string? Namespace, IReadOnlyList<string> Types, string Text);

    /// <summary>
    /// Lazy, so the sources are read on first use and only once for all tests. Backslashes become
    /// slashes so that folders compare equal to the README on each platform.
    /// </summary>
    private static readonly Lazy<GameFile[]> GameFiles = new(static () =>
    [
        .. from file in SourceTree.CSharpFiles(Project)
           let text = File.ReadAllText(file, Encoding.UTF8)
           let relative = System.IO.Path.GetRelativePath(SourceTree.PathOf(Project), file).Replace('\\', '/')
           let ns = NamespaceLine().Match(text)
           select new GameFile(
               $"{Project}/{relative}",
               System.IO.Path.GetDirectoryName(relative)!.Replace('\\', '/'),
               System.IO.Path.GetFileNameWithoutExtension(file),
               ns.Success ? ns.Groups[1].Value : null,
               [.. TypeLine().Matches(text).Select(static m => m.Groups[1].Value)],
               text),
    ]);

    /// <summary>
    /// Accepts both the file-scoped and the block form; the caller takes only the first match in a
    /// file.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Anchored to the start of the line, so nested or indented types are not collected. The
    /// optional word after record keeps "struct" or "class" from being taken as the name.
    /// </summary>
    [GeneratedRegex(@"^(?:public |internal )?(?:(?:sealed|abstract|static|partial|readonly|file)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+([A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex TypeLine();

    /// <summary>
    /// Letters followed by digits to the very end: AI3013 counts, while a name with a suffix after
    /// the number does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]+\d+$")]
    private static partial Regex Numbered();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quotes();

    [GeneratedRegex(@"<summary>(.*?)</summary>")]
    private static partial Regex Summary();

    /// <summary>
    /// The optional letter and colon drop a documentation prefix such as "T:" from the referenced
    /// name.
    /// </summary>
    [GeneratedRegex(@"<(?:see|paramref|typeparamref)\s+(?:cref|langword|name)=""(?:[A-Z]:)?([^""]+)""\s*/>|<\w+>([^<]*)</\w+>")]
    private static partial Regex Markup();

    /// <summary>
    /// The lookbehind leaves the full stop with its sentence, and a stop inside a word, with no
    /// space after it, does not split.
    /// </summary>
    [GeneratedRegex(@"(?<=\.)\s+")]
    private static partial Regex SentenceEnd();
}
