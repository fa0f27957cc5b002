using System.Collections.Concurrent;
using Glimmora.Content.Art;

namespace Glimmora.Desktop;

/// <summary>
/// Paints every sprite recipe on worker threads from just before the window opens, in the library's packing order,
/// so the pictures a scene needs are ready while its loading cover is up, and hands them over in that order so
/// the atlas keeps pictures drawn together on one page. A picture asked for before its turn is painted at once
/// by the asker. Only painting happens off the frame thread; textures are made on it.
/// </summary>
public sealed class SpritePainting : IDisposable
{
    private readonly ConcurrentDictionary<string, SpriteImage> painted = new(StringComparer.Ordinal);
    private readonly HashSet<string> handedOver = new(StringComparer.Ordinal);
    // Set by the worker once the library has given its order; until then nothing is handed over in turn.
    private volatile SpriteRecipe[]? recipes;
    private int next;
    private readonly CancellationTokenSource stop = new();
    private readonly Task work;

    public SpritePainting()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = stop.Token };
        work = Task.Run(() =>
        {
            try
            {
                var order = SpriteLibrary.PackingOrder.ToArray();
                recipes = order;
                Parallel.ForEach(Partitioner.Create(order, loadBalance: true), options, r => painted.TryAdd(r.Name, SpritePainter.Paint(r)));
            }
            catch (OperationCanceledException)
            {
            }
        });
    }

    /// <summary>Every picture was handed over.</summary>
    public bool IsFinished => recipes is { } order && next == order.Length;

    /// <summary>The painted picture of <paramref name="recipe"/>, handed over once: the caller makes its texture.</summary>
    public SpriteImage Take(SpriteRecipe recipe)
    {
        handedOver.Add(recipe.Name);
        return painted.TryRemove(recipe.Name, out var image) ? image : SpritePainter.Paint(recipe);
    }

    /// <summary>The next picture in order that was not handed over yet, with its name; false while it is still being painted.</summary>
    public bool TryTakeNext(out string name, out SpriteImage image)
    {
        var order = recipes ?? [];
        for (; next < order.Length; next++)
        {
            name = order[next].Name;
            if (handedOver.Contains(name))
                continue;
            if (!painted.TryRemove(name, out image!))
                return false;
            handedOver.Add(name);
            next++;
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
