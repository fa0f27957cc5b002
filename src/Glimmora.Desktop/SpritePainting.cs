using System.Collections.Concurrent;
using Glimmora.Content.Art;

namespace Glimmora.Desktop;

/// <summary>
/// Paints every sprite recipe on worker threads from just before the window opens, in the library's packing order
/// (the world's shapes and actors first), so the pictures a scene needs are ready while its loading cover is up.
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
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = stop.Token };
        work = Task.Run(() =>
        {
            try
            {
                var order = SpriteLibrary.PackingOrder.ToArray();
                Parallel.ForEach(Partitioner.Create(order, loadBalance: true), options, r => painted.TryAdd(r.Name, SpritePainter.Paint(r)));
            }
            catch (OperationCanceledException)
            {
            }
        });
    }

    /// <summary>The painted picture of <paramref name="recipe"/>, handed over once: the caller makes its texture.</summary>
    public SpriteImage Take(SpriteRecipe recipe) =>
        painted.TryRemove(recipe.Name, out var image) ? image : SpritePainter.Paint(recipe);

    public void Dispose()
    {
        stop.Cancel();
        work.Wait();
        stop.Dispose();
    }
}
