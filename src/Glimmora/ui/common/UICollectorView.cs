using System.Numerics;
using Audio;
using Data.ResourcesData;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Random;
using Nubrick.Helpers.CameraContainer.Extensions;
using Nubrick.Helpers.Pool;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// Flies every reward asked for through <see cref="UIUtility.Collector"/>: the reward splits into at most
/// <see cref="UIAnimationsConfig.coinsMax"/> pooled pieces whose shares add up to it, which burst out around the
/// start and fly into the counter, each crediting its share as it lands.
/// </summary>
public sealed class UICollectorView : View
{
    public UICollectorItem? collectorItem;

    private readonly List<UICollectorItem> flying = [];
    private Pool<UICollectorItem>? pool;
    private Action<UICollectorItem>? landed;

    /// <summary>Pieces in the air now.</summary>
    public int FlyingCount => flying.Count;

    public void Collect(UICollectorUtilityData data)
    {
        if (data.count == 0)
            return;
        var pieces = Math.Min(data.count, Math.Max(1, UIAnimationsConfig.I?.coinsMax ?? 1)) - 1;
        var each = pieces > 0 ? data.count / pieces : 0;
        for (var i = 0; i < pieces; i++)
            Drop(data, each);
        Drop(data, data.count - pieces * each);
    }

    /// <summary>A point evenly drawn inside <paramref name="radius"/> of <paramref name="point"/>, kept on the screen.</summary>
    public static Vector2 CalculateDropRadius(Vector2 point, float radius) =>
        Vector2.Clamp(point + GlobalRandom.InsideUnitCircle * radius, Vector2.Zero, Vector2.One);

    protected override void OnInit()
    {
        var template = collectorItem ?? throw new InvalidOperationException($"{nameof(UICollectorView)} '{Name}' has no item template.");
        pool = new Pool<UICollectorItem>(template, 2, Transform);
        UIUtility.Collector.AddListener(Collect);
    }

    // Pieces still flying when the overlay goes (a scene change, the game quitting) credit their shares at once.
    protected override void OnDestroy()
    {
        if (Engine.IsRunning)
            UIUtility.Collector.RemoveListener(Collect);
        foreach (var item in flying)
            item.Land();
        flying.Clear();
    }

    private void Drop(in UICollectorUtilityData data, int share)
    {
        AudioManager.I?.PlayOneShot(data.spawnAudioClipType);
        var item = pool!.Get();
        item.Init();
        if (item.image is { } image && UICollectorResourcesData.I?.itemSprites.GetValueOrDefault(data.itemType) is { } sprite)
            image.Sprite = sprite;
        Span<Vector3> path =
        [
            data.startPosition.ViewPortPositionToLocalPosition(Rect),
            CalculateDropRadius(data.startPosition, data.dropRadius).ViewPortPositionToLocalPosition(Rect),
            data.endPosition.ViewPortPositionToLocalPosition(Rect),
        ];
        flying.Add(item);
        item.Fly(path, data, share, landed ??= Landed);
    }

    private void Landed(UICollectorItem item)
    {
        flying.Remove(item);
        pool!.Release(item);
    }
}
