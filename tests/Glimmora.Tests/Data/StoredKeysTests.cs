/*
 * Plays one run, reduces the preference store and the run save to sorted lines of name and kind,
 * and compares these with checked-in text records. PreferenceKeys reads the flat store and
 * SaveFields walks the nested save; both hand their lines to AssertRecorded. Values are left out
 * of the lines, so other numbers or texts of the same kind do not disturb a record. Two further
 * tests feed hand-written JSON to the same readers.
 */
using System.Text.Json;
using Glimmora.Platform.Storage;
using Glimmora.Tests.Architecture;
using Glimmora.Tests.Support;
using SaveLoad;

namespace Glimmora.Tests.Data;

/// <summary>
/// The names a player's progress is stored under. Renaming one silently drops what was kept under the old name, so
/// the keys of "prefs.json" and the fields of the run save after a fresh launch and one run are held to a
/// checked-in record, with their kinds.
/// </summary>
public sealed class StoredKeysTests
{
    private const string Records = "tests/Glimmora.Tests/Data/StoredKeys";

    [Fact]
    public void A_fresh_launch_and_one_run_store_exactly_the_recorded_keys_and_fields()
    {
        string prefs, save;
        var game = MainSceneHost.AfterTutorial();
        var folder = game.DataFolder;
        try
        {
            game.StartRun();
            game.Host.Step(30);
            save = File.ReadAllText(Path.Combine(folder, SaveLoadManager.FileName));
            // The store is written at quit.
            game.Host.DeletesDataFolder = false;
            // Clearing the flag first lets the folder outlive Dispose, so that the file written
            // there can still be read on the next line. The finally block then does the deleting.
            game.Dispose();
            prefs = File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }

        AssertRecorded("prefs.txt", PreferenceKeys(prefs), PreferenceStore.FileName);
        AssertRecorded("save.txt", SaveFields(save), SaveLoadManager.FileName);
    }

    [Theory]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"Energy\",\"kind\":\"int\",\"value\":5},{\"key\":\"Bank\",\"kind\":\"float\",\"value\":1.5}]}", "Bank float|Energy int")]
    [InlineData("{\"format\":1,\"entries\":[]}", "")]
    public void The_keys_of_the_store_are_read_with_their_kinds_in_order(string file, string keys) =>
        Assert.Equal(keys, string.Join("|", PreferenceKeys(file)));

    [Fact]
    public void The_fields_of_the_save_are_read_as_paths_with_their_kinds()
    {
        // Both elements of Maps feed the same paths: Id appears once although each has it, Done
        // comes from the first and Start from the second.
        const string file = "{\"Version\":\"1\",\"Chapter\":{\"Maps\":[{\"Id\":\"a\",\"Done\":true},{\"Id\":\"b\",\"Start\":null}],\"Index\":2},\"Empty\":[]}";

        Assert.Equal(
            ["Chapter object", "Chapter.Index number", "Chapter.Maps array", "Chapter.Maps[].Done boolean", "Chapter.Maps[].Id string", "Chapter.Maps[].Start null", "Empty array", "Version string"],
            SaveFields(file));
    }

    private static void AssertRecorded(string record, IReadOnlyList<string> found, string what)
    {
        var path = SourceTree.PathOf($"{Records}/{record}");
        // Without a record file every found line counts as new, so the failure message then lists
        // the full content for it.
        var recorded = File.Exists(path) ? File.ReadAllLines(path).Where(static l => l.Length > 0).ToArray() : [];
        // A changed kind shows up in both differences: "Energy int" would be gone and "Energy
        // float" added. Order and repeated lines make no difference.
        var added = found.Except(recorded, StringComparer.Ordinal).ToArray();
        var gone = recorded.Except(found, StringComparer.Ordinal).ToArray();
        Assert.True(added.Length == 0 && gone.Length == 0,
            $"{what} is not stored as {Records}/{record} records." +
            (added.Length > 0 ? $"\nNew (add these lines to the record once they are meant to be kept):\n{string.Join("\n", added)}" : "") +
            (gone.Length > 0 ? $"\nNo longer written (a player's value under these is lost: keep the old name or carry the value over, then remove the lines):\n{string.Join("\n", gone)}" : ""));
    }

    private static string[] PreferenceKeys(string file)
    {
        using var document = JsonDocument.Parse(file);
        return
        [
            .. document.RootElement.GetProperty("entries").EnumerateArray()
                .Select(static e => $"{e.GetProperty("key").GetString()} {e.GetProperty("kind").GetString()}")
                .Order(StringComparer.Ordinal),
        ];
    }

    private static string[] SaveFields(string file)
    {
        using var document = JsonDocument.Parse(file);
        // The set drops lines repeated across list elements, and ordinal order is the same in
        // every culture. A space sorts before a dot, so "Chapter object" precedes "Chapter.Index
        // number".
        var fields = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
            Walk(property.Name, property.Value, fields);
        return [.. fields];
    }

    // Each field as its path and kind; the elements of a list share the path "list[]".
    private static void Walk(string path, JsonElement value, SortedSet<string> fields)
    {
        // JsonValueKind has separate True and False members; both become "boolean" here, or a
        // flag's line would change with its value.
        fields.Add($"{path} {value.ValueKind.ToString().ToLowerInvariant().Replace("true", "boolean").Replace("false", "boolean")}");
        // Objects are walked to any depth, also those held in a list. A list directly inside a
        // list gets the line "path[] array" and is not entered, and an empty list leaves just its
        // own array line.
        if (value.ValueKind == JsonValueKind.Object)
            foreach (var property in value.EnumerateObject())
                Walk($"{path}.{property.Name}", property.Value, fields);
        else if (value.ValueKind == JsonValueKind.Array)
            foreach (var element in value.EnumerateArray())
                if (element.ValueKind == JsonValueKind.Object)
                    foreach (var property in element.EnumerateObject())
                        Walk($"{path}[].{property.Name}", property.Value, fields);
                else
                    fields.Add($"{path}[] {element.ValueKind.ToString().ToLowerInvariant()}");
    }
}
