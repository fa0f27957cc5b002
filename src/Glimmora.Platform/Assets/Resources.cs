using System.Text.Json;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Assets;

/// <summary>
/// Resources by path under the content's Resources folder next to the program (tables, room grids,
/// data assets). A path has no extension: every resource file is UTF-8 JSON named path + ".json".
/// A missing, unsafe or unreadable-as-T resource gives null without a log, since some callers retry
/// on every read. Each load reads the file afresh.
/// </summary>
public static class Resources
{
    public const string Extension = ".json";

    private static readonly EngineLocal<string> EngineRoot = new(static () => DefaultRoot);

    /// <summary>The running engine's Resources folder (the program's without an engine); tests point it at their own.</summary>
    public static string Root
    {
        get => Engine.IsRunning ? EngineRoot.Value : DefaultRoot;
        set => EngineRoot.Value = value;
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The text of the resource, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = AssetPath.FileUnder(Root, path, Extension);
        return file != null && File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The resource read as a data asset of type T, or null when missing or of another shape.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var text = LoadText(path);
        if (text == null)
            return null;
        try
        {
            return Json.Deserialize<T>(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The awaitable load: completes at the next frame's task pump (several in flight complete in request
    /// order); a missing or unreadable resource faults the task with the path named.
    /// </summary>
    public static async Task<T> LoadAsync<T>(string path) where T : class
    {
        await GameTask.NextFrame();
        return Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} resource at '{path}'.");
    }

    /// <summary>The awaitable <see cref="LoadText"/>, completing as <see cref="LoadAsync{T}"/> does: null when there is no resource.</summary>
    public static async Task<string?> LoadTextAsync(string path)
    {
        await GameTask.NextFrame();
        return LoadText(path);
    }
}
