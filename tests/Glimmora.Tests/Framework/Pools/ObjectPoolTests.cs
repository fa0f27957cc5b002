/*
 * Checks a generic object pool, reached through static members, that hands out, takes back, caps
 * and recycles elements. Elements that implement IPoolable are told of each stage, and the tests
 * read those calls to tell a new element from a recycled one. When a capped pool has no free
 * element left, it takes back the one that has been out longest. Settings are made for each
 * element type before its first Get, while leak detection is switched on ObjectPoolGeneral.
 */
using System.Runtime.CompilerServices;
using Glimmora.Platform.Hosting;
using Pooler;

namespace Glimmora.Tests.Framework.Pools;

// Each pool belongs to the engine, per element type; every test still works on its own element type.
public sealed class ObjectPoolTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Calls keeps the notifications in order, so its last entry tells how the element was last
    /// handled.
    /// </summary>
    public class Element : IPoolable
    {
        public List<string> Calls { get; } = [];

        public void OnPoolCreate() => Calls.Add("create");

        public void OnPoolGet() => Calls.Add("get");

        public void OnPoolRelease() => Calls.Add("release");

        public void OnPoolReuse() => Calls.Add("reuse");
    }

    public sealed class DoubleReleased : Element;

    public sealed class DoubleReleasedCapped : Element;

    public sealed class Callbacks : Element;

    public sealed class CappedAtZero : Element;

    public sealed class CappedCached : Element;

    public sealed class CappedSearched : Element;

    public sealed class Cleared : Element;

    public sealed class Populated : Element;

    public sealed class Ranged : Element;

    public sealed class Leaky : Element;

    /// <summary>
    /// Records compare by value, so two instances with the same Id are equal while being different
    /// objects.
    /// </summary>
    public sealed record TwinRecord
    {
        public int Id { get; init; }
    }

    public sealed class WithArgs(int value)
    {
        public int Value { get; } = value;
    }

    [Fact]
    public void Releasing_an_element_twice_hands_it_to_one_user_only()
    {
        var logged = new LogCapture();
        var a = ObjectPool<DoubleReleased>.Get()!;
        ObjectPool<DoubleReleased>.Release(a);
        ObjectPool<DoubleReleased>.Release(a);
        // Capture stops here so that the later Get calls add nothing to it; the messages stay
        // readable.
        logged.Dispose();

        Assert.Equal(1, ObjectPool<DoubleReleased>.AmountInPool());
        // Had the element been queued twice, both calls would return it.
        Assert.NotSame(ObjectPool<DoubleReleased>.Get(), ObjectPool<DoubleReleased>.Get());
        // The skipped entry is "create". The second release leaves no "release" entry.
        Assert.Equal(["get", "release", "get"], a.Calls.Skip(1).Take(3));
        Assert.Single(logged, m => m.Text.Contains("twice"));
    }

    [Fact]
    public void A_double_release_in_a_capped_pool_keeps_the_count_within_the_cap()
    {
        ObjectPool<DoubleReleasedCapped>.useCap = true;
        ObjectPool<DoubleReleasedCapped>.capAmount = 2;
        var a = ObjectPool<DoubleReleasedCapped>.Get()!;
        ObjectPool<DoubleReleasedCapped>.Release(a);
        ObjectPool<DoubleReleasedCapped>.Release(a);

        // With a cap of 2 the first Get returns the free element, the second creates another and
        // the third finds the pool exhausted, so it takes back the oldest. That hand-out is told
        // as "reuse" and not "get".
        var first = ObjectPool<DoubleReleasedCapped>.Get();
        var second = ObjectPool<DoubleReleasedCapped>.Get();
        var third = ObjectPool<DoubleReleasedCapped>.Get();

        Assert.Same(a, first);
        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal("reuse", first!.Calls[^1]);
    }

    [Fact]
    public void Elements_are_told_of_creation_hand_out_and_return_in_order()
    {
        // Adding to the pool creates the element without handing it out, so "get" comes only with
        // the next line.
        ObjectPool<Callbacks>.AddToPool(1);
        var e = ObjectPool<Callbacks>.Get()!;
        ObjectPool<Callbacks>.Release(e);
        ObjectPool<Callbacks>.Release(null);

        Assert.Equal(["create", "get", "release"], e.Calls);
        // This comes after the check of Calls, since another Get adds an entry.
        Assert.Same(e, ObjectPool<Callbacks>.Get());
    }

    [Fact]
    public void A_pool_capped_at_zero_hands_out_nothing()
    {
        ObjectPool<CappedAtZero>.useCap = true;
        ObjectPool<CappedAtZero>.capAmount = 0;
        // The cap limits filling as well, so none of the three is added.
        ObjectPool<CappedAtZero>.AddToPool(3);

        Assert.Null(ObjectPool<CappedAtZero>.Get());
        Assert.Equal(0, ObjectPool<CappedAtZero>.AmountInPool());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exhausted_capped_pool_reuses_its_oldest_live_element(bool dictionaryCache)
    {
        // Each mode has its own element type, so neither run meets elements or settings of the
        // other.
        if (dictionaryCache)
            ReuseOrder<CappedCached>(true);
        else
            ReuseOrder<CappedSearched>(false);
    }

    [Fact]
    public void Search_by_reference_keeps_equal_twins_apart()
    {
        ObjectPool<TwinRecord>.useCap = true;
        ObjectPool<TwinRecord>.capAmount = 2;
        var a = ObjectPool<TwinRecord>.Get()!;
        var b = ObjectPool<TwinRecord>.Get()!;
        Assert.Equal(a, b);

        // Both twins are out, with a as the older. Releasing and retaking b puts it behind a, so
        // the exhausted pool must reuse a. A search by equality could drop the entry of a instead,
        // and b would come back.
        ObjectPool<TwinRecord>.Release(b);
        ObjectPool<TwinRecord>.Get();

        Assert.Same(a, ObjectPool<TwinRecord>.Get());
    }

    [Fact]
    public void Elements_out_during_Clear_can_still_be_released()
    {
        var a = ObjectPool<Cleared>.Get()!;
        ObjectPool<Cleared>.AddToPool(2);
        ObjectPool<Cleared>.Clear();
        Assert.Equal(0, ObjectPool<Cleared>.AmountInPool());

        // Clear dropped the two free elements but not the right of the one in use to return, so
        // the count goes from 0 to 1.
        ObjectPool<Cleared>.Release(a);

        Assert.Equal(1, ObjectPool<Cleared>.AmountInPool());
        Assert.Same(a, ObjectPool<Cleared>.Get());
    }

    [Fact]
    public void Populating_tops_the_free_elements_up_at_once_or_one_per_frame()
    {
        ObjectPool<Populated>.IncrementPool();
        // The argument is a target and not an amount to add: one element is already free, so two
        // are made.
        ObjectPool<Populated>.PopulatePool(3);
        Assert.Equal(3, ObjectPool<Populated>.AmountInPool());

        var routine = ObjectPool<Populated>.PopulatePoolCo(5);
        var amounts = new List<int>();
        while (routine.MoveNext())
            amounts.Add(ObjectPool<Populated>.AmountInPool());

        // Starting from three, the first two steps add one element each. The third adds none, and
        // then the routine ends.
        Assert.Equal([4, 5, 5], amounts);
    }

    [Fact]
    public void ReleaseRange_releases_each_element_and_leaves_the_list_alone()
    {
        List<Ranged> taken = [ObjectPool<Ranged>.Get()!, ObjectPool<Ranged>.Get()!];

        ObjectPool<Ranged>.ReleaseRange(taken);
        // A null list is accepted and changes nothing.
        ObjectPool<Ranged>.ReleaseRange(null);

        Assert.Equal(2, taken.Count);
        Assert.Equal(2, ObjectPool<Ranged>.AmountInPool());
    }

    [Fact]
    public void Constructor_arguments_build_each_element()
    {
        // WithArgs has no parameterless constructor, so the arguments must be set before the first
        // Get.
        ObjectPool<WithArgs>.constructorArgs = [7];
        Assert.Equal(7, ObjectPool<WithArgs>.Get()!.Value);
    }

    [Fact]
    public void An_element_dropped_without_release_is_reported_once()
    {
        ObjectPoolGeneral.detectLeaks = true;
        // The leak report is expected here, so its text is announced to the host before it can be
        // logged.
        host.AllowError("was GC'd and not released back to ObjectPool");
        try
        {
            ObjectPool<Leaky>.AddToPool(1);
            TakeAndDrop();
            // The first collection finds the dropped element, the wait lets pending finalizers
            // finish, and the second collection reclaims what they released.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            var logged = new LogCapture();
            ObjectPoolGeneral.CheckForLeaks();
            // The second check must add nothing, as a reported leak is not reported again.
            ObjectPoolGeneral.CheckForLeaks();
            logged.Dispose();

            Assert.Equal(["Object " + typeof(Leaky).FullName + " was GC'd and not released back to ObjectPool!"], logged.Texts);
        }
        finally
        {
            // The switch is not tied to an element type, so it is turned off even when an
            // assertion fails.
            ObjectPoolGeneral.detectLeaks = false;
        }
    }

    /// <summary>
    /// Inlining could leave the reference alive in the caller's frame, and the element would then
    /// survive the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TakeAndDrop() => ObjectPool<Leaky>.Get();

    /// <summary>
    /// Runs the same sequence for either way of finding live elements. The settings come first
    /// because the cap decides when Get stops creating.
    /// </summary>
    private static void ReuseOrder<T>(bool dictionaryCache) where T : Element
    {
        ObjectPool<T>.useCap = true;
        ObjectPool<T>.capAmount = 3;
        ObjectPool<T>.useDictionaryCache = dictionaryCache;
        var a = ObjectPool<T>.Get()!;
        var b = ObjectPool<T>.Get()!;
        var c = ObjectPool<T>.Get()!;

        ObjectPool<T>.Release(b);
        Assert.Same(b, ObjectPool<T>.Get());

        // Returning b and taking it again moves it behind c, so the order of age is a, c, b. Each
        // reuse sends its element to the back, which is why a comes round again on the fourth
        // call.
        Assert.Equal([a, c, b, a], new[] { ObjectPool<T>.Get(), ObjectPool<T>.Get(), ObjectPool<T>.Get(), ObjectPool<T>.Get() });
        Assert.Equal(0, ObjectPool<T>.AmountInPool());
    }
}
