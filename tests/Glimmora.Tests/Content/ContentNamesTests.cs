/*
 * Follows the names that templates, window layouts, data assets and loot items carry and checks
 * that each leads to a recipe. Objects are built for real and searched with ContentNames, while
 * JSON assets are searched as text by SpriteKeys. The constructor registers the content first, as
 * the templates come from the host's registry. Each test gathers its problems in a list, so one
 * failure names them all.
 */
using System.Text.Json;
using Audio;
using Data.Global.Chapter;
using Data.Loot;
using Glimmora.Content;
using Glimmora.Content.Art;
using Glimmora.Content.Sound;
using Glimmora.Content.Windows;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using SchoolMagic;

namespace Glimmora.Tests.Content;

/// <summary>Every name the content hands the game leads somewhere: sprites have recipes, sounds have recipes, templates build.</summary>
public sealed class ContentNamesTests : IDisposable
{
    private readonly GameHost host = new();

    public ContentNamesTests() => GameContent.Register(host.Engine);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_template_builds_without_a_logged_error_and_names_only_sprites_and_sounds_that_exist()
    {
        var templates = host.Engine.Service<TemplateRegistry>();
        var problems = new List<string>();
        // The keys are copied to an array before anything is built, and sorted so that the report
        // keeps the same order from run to run.
        foreach (var key in templates.Keys.Order(StringComparer.Ordinal).ToArray())
        {
            // Cleared for each template so that an error is put down to the key that logged it.
            // AddRange reads the entries at once, before the next round clears them.
            host.Log.Clear();
            var built = templates.Instantiate(key);
            problems.AddRange(host.Log.Entries.Where(static e => e.Type is LogType.Error or LogType.Exception).Select(e => $"{key}: logged \"{e.Text}\""));
            problems.AddRange(MissingSprites(built).Select(p => $"{key}: {p}"));
            problems.AddRange(ContentNames.Sounds(built)
                .Where(static s => s.Sound != AudioClipType.None && !EffectRecipes.All.ContainsKey(s.Sound))
                .Select(s => $"{key}: {s.Where} names the sound {s.Sound}, which has no recipe"));
        }

        // With no templates the loop would find no problems and the test would pass on nothing.
        Assert.True(templates.Keys.Any(), "no template is registered");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_window_layout_names_only_sprites_that_exist()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The developer panel is asked for as well, so that its sprites are checked along with the
        // rest.
        WindowLayouts.BuildAll(canvas.Transform, developerPanel: true);

        var problems = MissingSprites(canvas.Object).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_sprite_key_of_a_data_asset_and_of_a_loot_item_exists()
    {
        var named = new List<(string Where, string? Sprite)>();
        // SpriteKeys goes down through objects and arrays and keeps only string values that start
        // with "UI/". From {"a": ["UI/x", "y", 3]} it yields just "UI/x"; property names are not
        // looked at.
        foreach (var file in Directory.GetFiles(Path.Combine(Resources.DefaultRoot, "Singletones"), "*.json"))
            named.AddRange(SpriteKeys(JsonDocument.Parse(File.ReadAllText(file)).RootElement).Select(key => (Path.GetFileName(file), (string?)key)));
        named.Add(("the run's gold", LootItemData.SoftTemplate(1).Sprite));
        named.AddRange(Enum.GetValues<ChapterType>().Where(static c => c != ChapterType.None).Select(c => ($"the unlock of {c}", LootItemData.ChapterTemplate(c).Sprite)));
        named.AddRange(Enum.GetValues<MagicType>().Where(static m => m != MagicType.None).Select(m => ($"the gem of {m}", LootItemData.MagicTemplate(m).Sprite)));

        // A loot item without any sprite is as much a problem as one whose sprite is unknown.
        var problems = named.Where(static n => n.Sprite is null || SpriteLibrary.Find(n.Sprite) is null)
            .Select(static n => $"{n.Where}: the sprite '{n.Sprite}' has no recipe").ToList();

        // Guards against a search that finds next to nothing, for example because the assets moved
        // or their keys lost the prefix, and so reports no problems.
        Assert.True(named.Count > 10, "the data assets name hardly any sprite");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<string> MissingSprites(SceneObject root) =>
        ContentNames.Sprites(root).Where(static s => SpriteLibrary.Find(s.Sprite) is null).Select(static s => $"{s.Where} names the sprite '{s.Sprite}', which has no recipe");

    // Data assets name their sprites as keys under "UI/".
    private static IEnumerable<string> SpriteKeys(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(static p => SpriteKeys(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(SpriteKeys),
        JsonValueKind.String when element.GetString()!.StartsWith("UI/", StringComparison.Ordinal) => [element.GetString()!],
        _ => [],
    };
}
