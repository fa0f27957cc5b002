using System.Diagnostics.CodeAnalysis;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Assets;

/// <summary>
/// Assets by key (templates, styles, sprites, sounds): content registers a builder per key, and the
/// first load builds the asset, which later loads share. A missing key or an asset of another type
/// gives null without a log; a builder that fails is logged with its key and tried again next time.
/// Main thread only.
/// </summary>
public static class AssetRegistry
{
    private static readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> built = new(StringComparer.Ordinal);

    /// <summary>Registers the builder for a key; registering a key again replaces it and drops its built asset.</summary>
    public static void Register(string key, Func<object> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!AssetPath.IsSafe(key))
            throw new ArgumentException($"'{key}' is not a valid asset key.", nameof(key));
        builders[key] = builder;
        built.Remove(key);
    }

    public static bool IsRegistered(string key) => key != null && builders.ContainsKey(key);

    public static bool TryGet<T>(string key, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = Load<T>(key);
        return asset != null;
    }

    public static T? Load<T>(string key) where T : class
    {
        if (!AssetPath.IsSafe(key))
            return null;
        if (built.TryGetValue(key, out var existing))
            return existing as T;
        return builders.TryGetValue(key, out var builder) ? Build(key, builder) as T : null;
    }

    /// <summary>Forgets every key; a fresh game host starts from an empty registry.</summary>
    public static void Clear()
    {
        builders.Clear();
        built.Clear();
    }

    private static object? Build(string key, Func<object> builder)
    {
        try
        {
            var asset = builder();
            if (asset != null)
                built[key] = asset;
            return asset;
        }
        catch (Exception e)
        {
            Log.Exception($"Building asset '{key}'", e);
            return null;
        }
    }
}
