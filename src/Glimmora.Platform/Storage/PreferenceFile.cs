using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The store's file format: a closed JSON form in which every entry names its own kind, so the file
/// never decides what type a value becomes. Floats are kept as round-trip invariant text (which also
/// keeps NaN and infinities). Anything outside this form makes the whole file count as damaged.
/// </summary>
/// <example>{"format":1,"entries":[{"key":"Gold","kind":"int","value":120},{"key":"Volume","kind":"float","value":"0.75"}]}</example>
internal static class PreferenceFile
{
    private const int FormatVersion = 1;

    public static string Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartArray("entries");
            // Sorted so the same store always gives the same file.
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
                WriteEntry(writer, key, entries[key]);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads the file's entries into <paramref name="into"/>; false when the text is not in this form.</summary>
    public static bool TryRead(string text, Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!ReadAll(document.RootElement, into))
            {
                into.Clear();
                return false;
            }
            return true;
        }
        catch (JsonException)
        {
            into.Clear();
            return false;
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject();
        writer.WriteString("key", key);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteString("kind", "int");
                writer.WriteNumber("value", value.Int);
                break;
            case PreferenceKind.Float:
                writer.WriteString("kind", "float");
                writer.WriteString("value", value.Float.ToString("R", CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString("kind", "string");
                writer.WriteString("value", value.Text);
                break;
        }
        writer.WriteEndObject();
    }

    private static bool ReadAll(JsonElement root, Dictionary<string, PreferenceValue> into)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != FormatVersion
            || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            return false;
        foreach (var entry in entries.EnumerateArray())
        {
            if (!TryReadEntry(entry, out var key, out var value))
                return false;
            into[key] = value;
        }
        return true;
    }

    private static bool TryReadEntry(JsonElement entry, out string key, out PreferenceValue value)
    {
        key = string.Empty;
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var raw))
            return false;
        key = keyElement.GetString()!;
        return kind.GetString() switch
        {
            "int" => TryReadInt(raw, out value),
            "float" => TryReadFloat(raw, out value),
            "string" => TryReadText(raw, out value),
            _ => false,
        };
    }

    private static bool TryReadInt(JsonElement raw, out PreferenceValue value)
    {
        value = default;
        if (raw.ValueKind != JsonValueKind.Number || !raw.TryGetInt32(out var number))
            return false;
        value = PreferenceValue.Of(number);
        return true;
    }

    private static bool TryReadFloat(JsonElement raw, out PreferenceValue value)
    {
        value = default;
        if (raw.ValueKind != JsonValueKind.String
            || !float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return false;
        value = PreferenceValue.Of(number);
        return true;
    }

    private static bool TryReadText(JsonElement raw, out PreferenceValue value)
    {
        value = default;
        if (raw.ValueKind != JsonValueKind.String)
            return false;
        value = PreferenceValue.Of(raw.GetString()!);
        return true;
    }
}
