using System.Diagnostics.CodeAnalysis;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Assets;

/// <summary>
/// Assets by key (templates, styles, sprites, sounds): content registers a builder per key, and the
/// first load builds the asset, which later loads share. A missing key or an asset of another type
/// gives null without a log; a builder that fails is logged with its key and tried again next time.
/// Each engine has its own registry. Main thread only.
/// </summary>
public static class AssetRegistry
{
    private static readonly EngineLocal<Dictionary<string, Func<object>>> Builders = new(static () => new(StringComparer.Ordinal));
    private static readonly EngineLocal<Dictionary<string, object>> Built = new(static () => new(StringComparer.Ordinal));

    /// <summary>Registers the builder for a key; registering a key again replaces it and drops its built asset.</summary>
    public static void Register(string key, Func<object> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!AssetPath.IsSafe(key))
            throw new ArgumentException($"'{key}' is not a valid asset key.", nameof(key));
        Builders.Value[key] = builder;
        Built.Value.Remove(key);
    }

    public static bool IsRegistered(string key) => key != null && Builders.Value.ContainsKey(key);

    public static bool TryGet<T>(string key, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = Load<T>(key);
        return asset != null;
    }

    public static T? Load<T>(string key) where T : class
    {
        if (!AssetPath.IsSafe(key))
            return null;
        if (Built.Value.TryGetValue(key, out var existing))
            return existing as T;
        return Builders.Value.TryGetValue(key, out var builder) ? Build(key, builder) as T : null;
    }

    /// <summary>
    /// The awaitable load: completes at the next frame's task pump; a missing key or an asset of another type
    /// faults the task with the key named.
    /// </summary>
    public static async Task<T> LoadAsync<T>(string key, CancellationToken cancellation) where T : class
    {
        await GameTask.NextFrame(cancellation);
        return Load<T>(key) ?? throw new KeyNotFoundException($"No {typeof(T).Name} asset under '{key}'.");
    }

    private static object? Build(string key, Func<object> builder)
    {
        try
        {
            var asset = builder();
            if (asset != null)
                Built.Value[key] = asset;
            return asset;
        }
        catch (Exception e)
        {
            Log.Exception($"Building asset '{key}'", e);
            return null;
        }
    }
}
