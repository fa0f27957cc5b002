using System.Text.Json;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Services;

/// <summary>
/// The services' settings file "services.json" in the data folder: one JSON object of text and flag values
/// (advertising key and unit, store page, internet reachability). A missing file or value means the caller's
/// default. The values are never logged: a bad file or a value of the wrong kind is reported by name only.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    private readonly IReadOnlyDictionary<string, JsonElement> values;

    // Each bad value is told once, however often it is read.
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    private ServiceSettings(Dictionary<string, JsonElement> values) => this.values = values;

    /// <summary>Settings with no values: every read gives the caller's default. A new one each time: settings keep what they warned of.</summary>
    public static ServiceSettings Empty => new([]);

    /// <summary>Reads the file; a missing or damaged file gives <see cref="Empty"/>.</summary>
    public static ServiceSettings Load(DataFolder folder)
    {
        try
        {
            if (!folder.TryReadAllText(FileName, out var text))
                return Empty;
            return Parse(text) ?? Refuse("it is not one JSON object");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(e.GetType().Name);
        }
    }

    /// <summary>The text value <paramref name="name"/>, or null when it is absent, empty or not text.</summary>
    public string? Text(string name)
    {
        if (!values.TryGetValue(name, out var value))
            return null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString() is { Length: > 0 } text ? text : null;
        WarnKind(name, "text");
        return null;
    }

    /// <summary>The text value <paramref name="name"/> when it has the shape <paramref name="fits"/> accepts, else null (a bad one warned of by name).</summary>
    public string? Text(string name, Func<string, bool> fits, string shape)
    {
        if (Text(name) is not { } text)
            return null;
        if (fits(text))
            return text;
        WarnKind(name, shape);
        return null;
    }

    /// <summary>The flag <paramref name="name"/>, or <paramref name="fallback"/> when it is absent or not a flag.</summary>
    public bool Flag(string name, bool fallback)
    {
        if (!values.TryGetValue(name, out var value))
            return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        WarnKind(name, "true or false");
        return fallback;
    }

    private static ServiceSettings? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
            return new ServiceSettings(values);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static ServiceSettings Refuse(string reason)
    {
        Log.Warning($"{FileName} could not be read ({reason}); the default service settings are used.");
        return Empty;
    }

    private void WarnKind(string name, string kind)
    {
        if (warned.Add(name))
            Log.Warning($"{FileName}: \"{name}\" must be {kind}; its default is used.");
    }
}
