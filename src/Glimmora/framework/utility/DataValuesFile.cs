using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nubrick.SaveData;

/// <summary>
/// The file form of <see cref="DataValues"/>: JSON with a closed set of value kinds, so the file can never
/// choose which types are built. Anything that does not parse reads as an empty set of values.
/// </summary>
internal static class DataValuesFile
{
    private static readonly IReadOnlyDictionary<Type, string> KindOf = new Dictionary<Type, string>
    {
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(bool)] = "bool",
        [typeof(string)] = "string",
    };

    public static bool IsStorable(object value) => KindOf.ContainsKey(value.GetType());

    public static string Write(DataValues values)
    {
        var datas = new JsonObject();
        foreach (var (key, value) in values.Datas)
            datas[key] = new JsonObject { ["kind"] = KindOf[value.GetType()], ["value"] = ToNode(value) };
        return new JsonObject { ["Datas"] = datas }.ToJsonString();
    }

    /// <summary>Reads the values; null when the text is not a well-formed file of this format.</summary>
    public static DataValues? Read(string text)
    {
        try
        {
            if (JsonNode.Parse(text)?["Datas"] is not JsonObject datas)
                return null;
            var values = new DataValues();
            foreach (var (key, entry) in datas)
                values.AddValue(key, FromEntry(entry));
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static JsonNode ToNode(object value) => value switch
    {
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l.ToString(CultureInfo.InvariantCulture)),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        bool b => JsonValue.Create(b),
        _ => JsonValue.Create((string)value),
    };

    private static object FromEntry(JsonNode? entry)
    {
        var kind = entry?["kind"]?.GetValue<string>();
        var value = entry?["value"] ?? throw new FormatException("An entry has no value.");
        return kind switch
        {
            "int" => value.GetValue<int>(),
            "long" => long.Parse(value.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            "float" => value.GetValue<float>(),
            "double" => value.GetValue<double>(),
            "bool" => value.GetValue<bool>(),
            "string" => value.GetValue<string>(),
            _ => throw new FormatException($"Unknown value kind '{kind}'."),
        };
    }
}
