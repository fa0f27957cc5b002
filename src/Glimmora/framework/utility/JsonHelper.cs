using System.Text.Json;

namespace Nubrick.Helpers;

/// <summary>Reads JSON texts whose top level is an array of records, such as the level tables.</summary>
public static class JsonHelper
{
    // Records keep their data in public fields, as the tables name them.
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The records of a JSON array; malformed text fails with the reader's own error.</summary>
    public static T[] GetJsonArray<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>("{ \"array\": " + json + "}", Options);
        return wrapper?.array ?? [];
    }

    /// <summary>The record that holds a bare array as its one field.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? array;
    }
}
