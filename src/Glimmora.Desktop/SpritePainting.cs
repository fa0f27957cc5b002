using System.Collections.Concurrent;
using Glimmora.Content.Art;

namespace Glimmora.Desktop;

/// <summary>
/// Paints every sprite recipe on worker threads from the moment the window opens, the shared ones first and the
/// chapters' tiles in chapter order, so the pictures a scene needs are ready while its loading cover is up.
/// A picture asked for before its turn is painted at once by the asker. Only painting happens off the frame
/// thread; textures are made on it.
/// </summary>
public sealed class SpritePainting : IDisposable
{
    private readonly ConcurrentDictionary<string, SpriteImage> painted = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    private readonly Task work;

    public SpritePainting()
    {
        var recipes = SpriteLibrary.All.OrderBy(r => r.Name.StartsWith("tile/", StringComparison.Ordinal) ? 1 : 0)
            .ThenBy(r => r.Name, StringComparer.Ordinal).ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = stop.Token };
        work = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(recipes, options, r => painted.TryAdd(r.Name, SpritePainter.Paint(r)));
            }
            catch (OperationCanceledException)
            {
            }
        });
    }

    /// <summary>Every recipe is painted and every picture taken.</summary>
    public bool IsFinished => work.IsCompleted && painted.IsEmpty;

    /// <summary>The painted picture of <paramref name="recipe"/>, handed over once: the caller makes its texture.</summary>
    public SpriteImage Take(SpriteRecipe recipe) =>
        painted.TryRemove(recipe.Name, out var image) ? image : SpritePainter.Paint(recipe);

    /// <summary>Some picture painted and not yet taken, with its name; false when none is waiting.</summary>
    public bool TryTakeAny(out string name, out SpriteImage image)
    {
        foreach (var (key, value) in painted)
            if (painted.TryRemove(key, out _))
            {
                (name, image) = (key, value);
                return true;
            }
        (name, image) = ("", null!);
        return false;
    }

    public void Dispose()
    {
        stop.Cancel();
        work.Wait();
        stop.Dispose();
    }
}
