using System.Numerics;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The physics of one engine: its colliders and kinematic bodies, the layer matrix, the queries and the
/// step. Every query first brings the colliders of the layers it reads that moved since the last one up to their
/// objects' current placement, so writes made earlier in the frame count and the colliders that stood still, or
/// that no query or trigger pair reads, cost nothing; a long run of moves on a layer that is read is brought up
/// to date a batch at a time as it goes. Masks are <c>1 &lt;&lt; layer</c> bits; <see cref="AllLayers"/> is -1.
/// The step runs in <see cref="FramePhase.FixedStep"/> at <see cref="StepOrder"/>, after the fixed-step
/// systems of lower order (fixed-step tweens): kinematic moves, then trigger and contact events.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;
    public const int StepOrder = 100;

    /// <summary>
    /// How many moved colliders of a layer that is read wait before the next move brings them up to date at once: a
    /// crowd moved in one pass is then synced while its objects are still in cache, not after the pass has pushed
    /// them out.
    /// </summary>
    private const int EagerSyncBatch = 128;

    /// <summary>Batches of fewer rays run on the loop thread alone: waking helpers would cost more than it saves.</summary>
    private const int ParallelBatchRays = 512;

    private readonly List<KinematicBody> bodies = [];
    private readonly MovedColliders moved = new();
    private readonly LayerCensus census = new();
    private readonly ColliderGrid grid = new();
    private readonly TriggerTracker triggers = new();
    private readonly PhysicsQueries queries;
    private readonly Action<Collider> place;
    private RayBatchWorkers? rayWorkers;

    // The helpers stop at quit, before the objects are destroyed; a batch that an object's last hooks run after
    // that runs on the loop thread alone, so that no helper is started again once the engine is going.
    private bool helpersEnded;

    // The layers read since the last step and in the step before, with those the step reads: their moves are
    // brought up to date in batches as they come.
    private int readLayers;
    private int readSinceStep;

    private PhysicsWorld()
    {
        queries = new PhysicsQueries(grid);
        place = Place;
    }

    public static PhysicsWorld Current => Engine.Current.Service<PhysicsWorld>();

    /// <summary>Which layer pairs raise trigger and contact events (queries filter by mask only).</summary>
    public LayerMatrix Matrix { get; } = new();

    public static void Install(Engine engine)
    {
        var world = new PhysicsWorld();
        engine.AddService(world);
        engine.Quitting += world.EndRayWorkers;
        engine.AddSystem(FramePhase.FixedStep, world.Step, StepOrder);
    }

    /// <summary>The nearest hit along a ray; a collider the ray starts inside is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.Nearest(origin, direction, maxDistance, new QueryFilter(layerMask, includeTriggers), out hit);
    }

    /// <summary>Every hit along a ray into <paramref name="results"/>, nearest first (ties by creation); a zero direction gives none.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.All(origin, direction, maxDistance, new QueryFilter(layerMask, includeTriggers), results);
    }

    /// <summary>True when something lies on the segment from <paramref name="start"/> to <paramref name="end"/>; the hit is the nearest.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var offset = end - start;
        return Raycast(start, offset, out hit, offset.Length(), layerMask, includeTriggers);
    }

    /// <summary>The colliders touching a sphere, each once, oldest first, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.Overlap(WorldShape.Sphere(center, radius), new QueryFilter(layerMask, includeTriggers), results);
    }

    /// <summary>The colliders touching a turned box, each once, oldest first, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.Overlap(WorldShape.Box(center, halfExtents, orientation), new QueryFilter(layerMask, includeTriggers), results);
    }

    /// <summary>Every collider a sphere meets when moved along a direction, nearest first; those it starts in come at distance 0.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.SweepAll(WorldShape.Sphere(origin, radius), direction, maxDistance, new QueryFilter(layerMask, includeTriggers), results);
    }

    /// <summary>Every collider a turned box meets when moved along a direction, nearest first; those it starts in come at distance 0.</summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        Sync(layerMask);
        return queries.SweepAll(WorldShape.Box(center, halfExtents, orientation), direction, maxDistance, new QueryFilter(layerMask, includeTriggers), results);
    }

    /// <summary>
    /// Runs every command at once against the current placement; slot i of <paramref name="results"/> gets
    /// command i's nearest hit, or a hit with no collider. A big batch is shared with helper threads
    /// (<see cref="RayBatchWorkers"/>); what each ray finds is what it finds alone.
    /// </summary>
    public void RaycastBatch(ReadOnlySpan<RaycastCommand> commands, Span<RaycastHit> results)
    {
        CheckRoom(commands.Length, results.Length);
        if (ReadyForHelpers(commands) is { } workers)
            workers.Run(commands, results);
        else
            PhysicsQueries.RunPrepared(grid, grid.LoopMarks, commands, results);
    }

    /// <summary>
    /// <see cref="RaycastBatch(ReadOnlySpan{RaycastCommand}, Span{RaycastHit})"/> over the first
    /// <paramref name="count"/> commands of arrays the caller keeps: a big batch's helpers read and write them in
    /// place, so a crowd's rays are not copied there and back every step.
    /// </summary>
    public void RaycastBatch(RaycastCommand[] commands, RaycastHit[] results, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, commands.Length);
        CheckRoom(count, results.Length);
        if (ReadyForHelpers(commands.AsSpan(0, count)) is { } workers)
            workers.Run(commands, results, count);
        else
            PhysicsQueries.RunPrepared(grid, grid.LoopMarks, commands.AsSpan(0, count), results);
    }

    private static void CheckRoom(int commands, int results)
    {
        if (results < commands)
            throw new ArgumentException($"The batch has {commands} commands but room for {results} results.", nameof(results));
    }

    /// <summary>
    /// Brings the batch's layers up to date and lays them out; for a batch big enough to share, readies the grid for
    /// other threads and gives the helpers, otherwise the loop thread runs it alone.
    /// </summary>
    private RayBatchWorkers? ReadyForHelpers(ReadOnlySpan<RaycastCommand> commands)
    {
        var mask = 0;
        foreach (ref readonly var command in commands)
            mask |= command.LayerMask;
        Sync(mask);
        if (commands.Length < ParallelBatchRays || RayHelpers == 0 || helpersEnded)
        {
            grid.PrepareLayers(mask, commands.Length);
            return null;
        }
        grid.PrepareRays(mask, commands.Length);
        return rayWorkers ??= new RayBatchWorkers(grid, RayHelpers);
    }

    // Up to three helpers beside the loop thread, leaving the machine's other cores to drawing and the rest.
    private static int RayHelpers => Math.Clamp(Environment.ProcessorCount / 4, 0, 3);

    /// <summary>Whether helper threads for big ray batches are running.</summary>
    internal bool HasRayHelpers => rayWorkers is not null;

    private void EndRayWorkers()
    {
        helpersEnded = true;
        rayWorkers?.Dispose();
        rayWorkers = null;
    }

    /// <summary>Brings the volume and grid cells of every collider moved since the last sync up to its object's placement.</summary>
    public void SyncTransforms() => Sync(AllLayers);

    /// <summary>Brings the colliders of the mask's layers up to date, and notes the layers as read.</summary>
    private void Sync(int layerMask)
    {
        readLayers |= layerMask;
        readSinceStep |= layerMask;
        moved.Drain(layerMask, place);
    }

    private void Place(Collider collider)
    {
        collider.Transform.WatcherCaughtUp();
        if (collider.RefreshShape() || !collider.InGrid)
            grid.Place(collider);
    }

    /// <summary>The collider's object moved to another layer: it leaves the grid, and the next sync of its new layer files it there.</summary>
    internal void LayerChanged(Collider collider)
    {
        grid.Remove(collider);
        census.Recount(collider);
        Queue(collider);
    }

    internal void TriggerChanged(Collider collider)
    {
        if (!collider.Registered)
            return;
        grid.TriggerChanged(collider);
        census.Recount(collider);
    }

    internal void ListenersChanged(Collider collider)
    {
        if (!collider.Registered)
            return;
        grid.ListenersChanged(collider);
        census.Recount(collider);
    }

    internal void HierarchyChanged(Collider collider) => grid.ForgetParticipation(collider);

    internal void DetectionChanged() => grid.ParticipationChanged();

    internal void Queue(Collider collider)
    {
        var layer = collider.Object.Layer;
        if (moved.Add(collider) > EagerSyncBatch && (readLayers & (1 << layer)) != 0)
            moved.Drain(1 << layer, place);
    }

    internal void Register(Collider collider)
    {
        collider.Registered = true;
        census.Enter(collider);
        Queue(collider);
    }

    internal void Unregister(Collider collider)
    {
        collider.Registered = false;
        census.Leave(collider);
        moved.Remove(collider);
        grid.Remove(collider);
        triggers.Drop(collider);
    }

    /// <summary>Changes whenever a body comes or goes, so colliders know to look for theirs again.</summary>
    internal int BodyVersion { get; private set; }

    internal void Register(KinematicBody body)
    {
        bodies.Insert(~IndexOf(bodies, body), body);
        BodyVersion++;
        grid.ParticipationChanged();
    }

    internal void Unregister(KinematicBody body)
    {
        bodies.RemoveAt(IndexOf(bodies, body));
        BodyVersion++;
        grid.ParticipationChanged();
    }

    private void Step()
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].ApplyPendingMove();
        var stepLayers = census.StepLayers(Matrix);
        (readLayers, readSinceStep) = (stepLayers | readSinceStep, 0);
        moved.Drain(stepLayers, place);
        triggers.Step(grid, Matrix, census.HeardLayers);
    }

    /// <summary>Where <paramref name="item"/> is in a list kept in creation order, or the complement of where it would go.</summary>
    private static int IndexOf<T>(List<T> list, T item) where T : Objects.Component
    {
        var (lo, hi) = (0, list.Count - 1);
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var id = list[mid].Id;
            if (id == item.Id)
                return mid;
            (lo, hi) = id < item.Id ? (mid + 1, hi) : (lo, mid - 1);
        }
        return ~lo;
    }
}
