using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The store's file format: a closed JSON form in which every entry names its own kind, so the file never
/// decides what type a value becomes. Floats are kept as round-trip invariant text (which also keeps NaN and
/// infinities). The keys the game removed are listed, so a backup that still holds one does not bring it back.
/// The file ends with the <see cref="ContentSeal"/> of its content; anything outside this form, or content that no
/// longer matches its seal, makes the whole file count as damaged (a file without a seal, from an older build,
/// still reads). Writing reuses one JSON writer, one buffer and one hash, so a snapshot allocates nothing once
/// they have grown.
/// </summary>
/// <example>{"format":1,"entries":[{"key":"Gold","kind":"int","value":120},{"key":"Volume","kind":"float","value":"0.75"}],"removed":["OldGold"],"checksum":"…"}</example>
internal sealed class PreferenceFile
{
    private const int FormatVersion = 1;

    private static readonly JsonEncodedText FormatName = JsonEncodedText.Encode("format");
    private static readonly JsonEncodedText EntriesName = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText RemovedName = JsonEncodedText.Encode("removed");
    private static readonly JsonEncodedText KeyName = JsonEncodedText.Encode("key");
    private static readonly JsonEncodedText KindName = JsonEncodedText.Encode("kind");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText IntKind = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatKind = JsonEncodedText.Encode("float");
    private static readonly JsonEncodedText StringKind = JsonEncodedText.Encode("string");

    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter writer;
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public PreferenceFile() => writer = new Utf8JsonWriter(buffer);

    /// <summary>
    /// The file's bytes for <paramref name="entries"/>, written in the order of <paramref name="keys"/>, with the
    /// <paramref name="removed"/> keys; valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Write(IReadOnlyList<string> keys, Dictionary<string, PreferenceValue> entries, IReadOnlyList<string> removed)
    {
        buffer.ResetWrittenCount();
        writer.Reset();
        writer.WriteStartObject();
        writer.WriteNumber(FormatName, FormatVersion);
        writer.WriteStartArray(EntriesName);
        for (var i = 0; i < keys.Count; i++)
            WriteEntry(keys[i], entries[keys[i]]);
        writer.WriteEndArray();
        if (removed.Count > 0)
        {
            writer.WriteStartArray(RemovedName);
            for (var i = 0; i < removed.Count; i++)
                writer.WriteStringValue(removed[i]);
            writer.WriteEndArray();
        }
        // The object is closed by its seal, over every byte written so far.
        writer.Flush();
        ContentSeal.Close(buffer, hash);
        return buffer.WrittenSpan;
    }

    /// <summary>Reads a whole file; false when the text is not in this form or does not match its seal.</summary>
    public static bool TryRead(string text, out StoredPreferences stored)
    {
        stored = new StoredPreferences();
        var seal = ContentSeal.Open(text, out var content);
        if (seal == ContentSeal.State.Broken)
            return false;
        stored.Sealed = seal == ContentSeal.State.Good;
        try
        {
            using var document = JsonDocument.Parse(content);
            return ReadAll(document.RootElement, stored.Entries) && ReadRemoved(document.RootElement, stored.Removed);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void WriteEntry(string key, PreferenceValue value)
    {
        Span<byte> digits = stackalloc byte[32];
        writer.WriteStartObject();
        writer.WriteString(KeyName, key);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteString(KindName, IntKind);
                writer.WriteNumber(ValueName, value.Int);
                break;
            case PreferenceKind.Float:
                writer.WriteString(KindName, FloatKind);
                value.Float.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
                writer.WriteString(ValueName, digits[..length]);
                break;
            default:
                writer.WriteString(KindName, StringKind);
                if (value.IsDigits)
                {
                    value.Digits.TryFormat(digits, out length, default, CultureInfo.InvariantCulture);
                    writer.WriteString(ValueName, digits[..length]);
                }
                else
                {
                    writer.WriteString(ValueName, value.Text);
                }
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

    private static bool ReadRemoved(JsonElement root, HashSet<string> into)
    {
        if (!root.TryGetProperty("removed", out var removed))
            return true;
        if (removed.ValueKind != JsonValueKind.Array)
            return false;
        foreach (var key in removed.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.String)
                return false;
            into.Add(key.GetString()!);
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
