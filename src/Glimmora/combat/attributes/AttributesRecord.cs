using System.Text.Json;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Loop;

namespace Character.Attributes;

/// <summary>
/// The stat defaults of one fighter kind, authored as one resource "Fighters/{kind}": a JSON object holding each
/// of the 51 stats by its field name. A missing record, a missing or unknown stat, or a value of the wrong kind
/// stops the load with an error naming the kind, so no fighter ever starts from silent zeros.
/// </summary>
public static class AttributesRecord
{
    public const string Folder = "Fighters";

    // Records are read once per engine, resource folder and kind: fighters are made from them again and again.
    private static readonly EngineLocal<Dictionary<(string Root, string Kind), string>> Texts = new(static () => []);

    public static string PathOf(string kind) => Folder + "/" + kind;

    /// <exception cref="InvalidDataException">The record is missing or malformed.</exception>
    public static AttributesContainer Load(string kind) => Parse(kind, Text(kind));

    private static string Text(string kind)
    {
        if (!Engine.IsRunning)
            return Read(kind);
        var texts = Texts.Value;
        var key = (Resources.Root, kind);
        if (!texts.TryGetValue(key, out var text))
            texts[key] = text = Read(kind);
        return text;
    }

    private static string Read(string kind) =>
        Resources.LoadText(PathOf(kind)) ?? throw new InvalidDataException($"Fighter '{kind}': no stat record at '{PathOf(kind)}'.");

    /// <exception cref="InvalidDataException">The text is not a complete stat record.</exception>
    public static AttributesContainer Parse(string kind, string text)
    {
        var attributes = new AttributesContainer();
        try
        {
            using var document = JsonDocument.Parse(text);
            Fill(kind, attributes, document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Fighter '{kind}': the stat record is not valid JSON ({e.Message}).", e);
        }
        return attributes;
    }

    private static void Fill(string kind, AttributesContainer attributes, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"Fighter '{kind}': the stat record must be a JSON object.");
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, attribute) in attributes.All)
        {
            known.Add(name);
            if (!root.TryGetProperty(name, out var entry))
                throw new InvalidDataException($"Fighter '{kind}': the stat '{name}' is missing.");
            try
            {
                attribute.ReadDefault(entry);
            }
            catch (FormatException e)
            {
                throw new InvalidDataException($"Fighter '{kind}': the stat '{name}': {e.Message}.", e);
            }
        }
        foreach (var property in root.EnumerateObject())
            if (!known.Contains(property.Name))
                throw new InvalidDataException($"Fighter '{kind}': '{property.Name}' is not a stat.");
    }
}
