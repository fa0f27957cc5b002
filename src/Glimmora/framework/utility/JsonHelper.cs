using Glimmora.Platform.Assets;

namespace Nubrick.Helpers;

/// <summary>Reads JSON texts whose top level is an array of records, such as the level tables.</summary>
public static class JsonHelper
{
    /// <summary>The records of a JSON array; malformed text fails with the reader's own error.</summary>
    public static T[] GetJsonArray<T>(string json)
    {
        var wrapper = Json.Deserialize<Wrapper<T>>("{ \"array\": " + json + "}");
        return wrapper?.array ?? [];
    }

    /// <summary>The record that holds a bare array as its one field.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? array;
    }
}
