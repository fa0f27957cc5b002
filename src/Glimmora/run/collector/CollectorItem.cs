/*
 * Runs floor items from drop to pickup. Drop takes an item from the pool, arcs it to a random spot
 * and lets Bounce play there; Release lifts it and, at the top, sets it InAction. Move then pulls
 * such items to the hero and marks them RemoveWaiting, and RemoveWaiting hands them to Remove,
 * which pools them and runs their callbacks. Init has to run first for a filled pool, and Move and
 * RemoveWaiting must be called repeatedly for released items to be collected.
 */
using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Glimmora.Platform.Tweening;
using Audio;

namespace Utility.ItemCollector;

/// <summary>
/// The floor items of one kind: their tuning, their pool of idle items and the items on the floor or in the
/// air. Every min/max pair is drawn anew at each use.
/// </summary>
public class CollectorItem
{
    /// <summary>Closer than this to the hero, an item in flight is collected.</summary>
    public const float CollectDistance = 0.8f;

    public CollectorItemType id;
    /// <summary>Asset key of the item's object template.</summary>
    public string template = string.Empty;
    public Transform? parent;
    /// <summary>
    /// AfterDrop releases each item as its bounce ends; None stops Move altogether, so items stay
    /// until Remove or Reset takes them; with other values the items wait for a call to Release.
    /// </summary>
    public CollectorReleaseType releaseType = CollectorReleaseType.AfterMapComplete;
    /// <summary>
    /// The number made up front, not a limit: GetItem creates more when the pool runs dry.
    /// </summary>
    public int poolSize = 10;
    /// <summary>
    /// An item farther from the hero than this hangs where it is, still InAction, and is tested
    /// again at the next Move.
    /// </summary>
    public float magnetDistance = 100f;
    public float minRotationSpeed = 180f, maxRotationSpeed = 360f;
    public Ease rotationEase = Ease.Linear;
    public float minDropRadius = 0.3f, maxDropRadius = 1f;
    public float minDropHeight = 0.5f, maxDropHeight = 1f;
    public float minDropDuration = 0.3f, maxDropDuration = 0.5f;
    public float minDropDelay, maxDropDelay = 0.1f;
    public Ease dropEase = Ease.Linear;
    public PathType dropPathType = PathType.CatmullRom;
    public float minPunchHeight = 0.2f, maxPunchHeight = 0.3f;
    public float minPunchDuration = 0.2f, maxPunchDuration = 0.3f;
    public int minPunchVibrato = 5, maxPunchVibrato = 10;
    public float minPunchElasticity = 0.5f, maxPunchElasticity = 1f;
    public Ease punchEase = Ease.OutQuad;
    public float minReleaseUpDelay, maxReleaseUpDelay = 0.2f;
    public float minReleaseUpSpeed = 2f, maxReleaseUpSpeed = 3f;
    public float minReleaseUpHeight = 0.5f, maxReleaseUpHeight = 1f;
    public Ease releaseUpEase = Ease.OutQuad;
    public float minReleaseSpeed = 8f, maxReleaseSpeed = 12f;
    public AudioClipType spawnAudioType = AudioClipType.CollectorSpawnSoft;
    public AudioClipType releaseAudioType = AudioClipType.CollectorReleaseSoft;

    private readonly List<ItemBase> pool = [];
    private readonly List<ItemBase> onScene = [];
    private readonly Vector3[] path = new Vector3[2];

    public IReadOnlyList<ItemBase> OnScene => onScene;

    public int PoolCount => pool.Count;

    /// <summary>
    /// Fills the pool with inactive items; each further call would add another poolSize of them.
    /// </summary>
    public virtual void Init()
    {
        for (var i = 0; i < poolSize; i++)
        {
            var item = Create();
            item.Object.SetActive(false);
            pool.Add(item);
        }
    }

    public void Drop(Vector3 position, Action? callback)
    {
        var item = GetItem();
        item.Callback = callback;
        item.Object.SetActive(true);
        onScene.Add(item);
        var t = item.Transform;
        var spinSpeed = GlobalRandom.Range(minRotationSpeed, maxRotationSpeed);
        // One full turn lasts 360 / speed seconds, so 180 gives 2 s and 360 gives 1 s; the floor
        // of 1 keeps a zero speed from dividing by zero.
        item.AnimationTween = t.TweenLocalRotationBy(new Vector3(0f, 360f, 0f), 360f / MathF.Max(spinSpeed, 1f))
            .SetEase(rotationEase).SetLoops(-1, LoopType.Incremental);
        var angle = GlobalRandom.Range(0f, 360f) * MathF.PI / 180f;
        var radius = GlobalRandom.Range(minDropRadius, maxDropRadius);
        // Turning a sideways offset about the vertical axis keeps the landing at the drop's own
        // height, between minDropRadius and maxDropRadius away.
        var landing = position + Vector3.Transform(new Vector3(radius, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        var duration = GlobalRandom.Range(minDropDuration, maxDropDuration);
        var delay = GlobalRandom.Range(minDropDelay, maxDropDelay);
        var punch = Vector3.UnitY * GlobalRandom.Range(minPunchHeight, maxPunchHeight);
        var punchDuration = GlobalRandom.Range(minPunchDuration, maxPunchDuration);
        var vibrato = GlobalRandom.Range(minPunchVibrato, maxPunchVibrato);
        var elasticity = GlobalRandom.Range(minPunchElasticity, maxPunchElasticity);
        // The arc's middle point is halfway to the landing, raised by the drawn height; from
        // (0,0,0) to (1,0,0) with height 0.5 it is (0.5, 0.5, 0).
        path[0] = (position + landing) * 0.5f + Vector3.UnitY * GlobalRandom.Range(minDropHeight, maxDropHeight);
        path[1] = landing;
        PlaySound(spawnAudioType);
        t.Position = position;
        item.DropTween = t.TweenPath(path, duration, dropPathType).SetDelay(delay).SetEase(dropEase)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => Bounce(item, punch, punchDuration, vibrato, elasticity));
    }

    /// <summary>Releases every item on the floor or in the air, in drop order, whatever its state.</summary>
    public void Release()
    {
        foreach (var item in onScene)
            Release(item);
    }

    /// <summary>Starts the item's rise; once it is up the item is drawn to the hero.</summary>
    public void Release(ItemBase item)
    {
        var speed = GlobalRandom.Range(minReleaseUpSpeed, maxReleaseUpSpeed);
        var delay = GlobalRandom.Range(minReleaseUpDelay, maxReleaseUpDelay);
        var height = GlobalRandom.Range(minReleaseUpHeight, maxReleaseUpHeight);
        item.ReleaseSpeed = GlobalRandom.Range(minReleaseSpeed, maxReleaseSpeed);
        // Ends an earlier rise, so a second release doesn't leave two tweens moving the same item.
        item.ReleaseTween.Kill();
        var t = item.Transform;
        // Being speed based, the rise lasts height / speed: 1 unit at 2 per second takes 0.5 s,
        // after the delay. Move ignores the item until then.
        item.ReleaseTween = t.TweenPosition(t.Position + Vector3.UnitY * height, speed).SetSpeedBased()
            .SetDelay(delay).SetEase(releaseUpEase).SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => item.State = ItemState.InAction);
    }

    /// <summary>Moves the items in flight towards <paramref name="hero"/> on real time; marks those that reach it.</summary>
    public void Move(Vector3? hero)
    {
        if (releaseType == CollectorReleaseType.None || hero is not { } target)
            return;
        var delta = Time.UnscaledDeltaTime;
        foreach (var item in onScene)
        {
            if (item.State != ItemState.InAction)
                continue;
            var t = item.Transform;
            if (Vector3.Distance(t.Position, target) > magnetDistance)
                continue;
            t.Position = VectorMath.MoveTowards(t.Position, target, item.ReleaseSpeed * delta);
            // Only marked here, because Remove would change onScene while this loop is walking it.
            if (Vector3.Distance(t.Position, target) < CollectDistance)
                item.State = ItemState.RemoveWaiting;
        }
    }

    /// <summary>Collects every item that reached the hero, in drop order.</summary>
    public void RemoveWaiting()
    {
        // The index stays put after a removal, since the next item slides into its place; stepping
        // on would skip it.
        for (var i = 0; i < onScene.Count;)
        {
            if (onScene[i].State == ItemState.RemoveWaiting)
                Remove(onScene[i]);
            else
                i++;
        }
    }

    /// <summary>Collects the item: its sound, its callback, and back to the pool.</summary>
    public void Remove(ItemBase item)
    {
        PlaySound(releaseAudioType);
        // Read before Clear resets the item, and run last, when both lists are already up to date,
        // so a callback may itself drop items.
        var callback = item.Callback;
        item.Object.SetActive(false);
        item.Clear();
        onScene.Remove(item);
        pool.Add(item);
        callback?.Invoke();
    }

    /// <summary>Collects every item at once, sound and callback included.</summary>
    public void Reset()
    {
        // Runs until the list is empty, so items dropped by a callback are collected too.
        while (onScene.Count > 0)
            Remove(onScene[0]);
    }

    /// <summary>
    /// Hands out the longest-idle item, as Remove adds at the back. The caller must activate it and
    /// add it to onScene.
    /// </summary>
    public ItemBase GetItem()
    {
        if (pool.Count == 0)
            return Create();
        var item = pool[0];
        pool.RemoveAt(0);
        return item;
    }

    private static void PlaySound(AudioClipType type) => AudioManager.I?.PlayOneShot(type);

    private ItemBase Create()
    {
        var obj = Engine.Current.Service<TemplateRegistry>().Instantiate(template, parent);
        // A template without an ItemBase gets a plain one, so each pooled object has the state and
        // tweens used here.
        return obj.GetComponent<ItemBase>() ?? obj.AddComponent<ItemBase>();
    }

    private void Bounce(ItemBase item, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var t = item.Transform;
        // Shakes the item about its landing place once the drop ends, with values already drawn in
        // Drop.
        item.PunchTween = Tween.Punch(() => t.Position, v => t.Position = v, punch, duration, vibrato, elasticity)
            .SetTarget(t).SetEase(punchEase).SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() =>
            {
                if (releaseType == CollectorReleaseType.AfterDrop)
                    Release(item);
            });
    }
}
