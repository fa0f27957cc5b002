using System.Numerics;
using System.Runtime.InteropServices;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using FrameTime = Glimmora.Platform.Loop.Time;

namespace Weapon.Bullet.Physics;

/// <summary>
/// The motion law of one bullet's flight: set once at launch, stepped every physics step while the bullet is
/// active. It moves the body only through <see cref="CurPosition"/>, so the body always faces its direction, and
/// keeps where the next collision test starts.
/// </summary>
public class BulletPhysicsBase
{
    /// <summary>How far behind the bullet the next collision ray starts, so two tests overlap.</summary>
    public const float CheckOverlap = 0.25f;

    protected Vector3 from;
    protected Vector3 to;
    protected Vector3 direction;
    protected BulletBase? bullet;
    protected float startTime;
    private float now;
    protected Transform? parent;
    protected Transform? target;
    private Vector3 facedDirection = new(float.NaN);
    private Quaternion facedTurn;
    private Transform? facedParent;
    private Quaternion facedParentTurn;

    public bool IgnoreProps { get; set; }

    public bool IgnoreEdges { get; set; }

    public bool IgnoreCharacters { get; set; }

    public Vector3 OldPosition { get; set; }

    public Vector3 LastPhysicsCheckPosition { get; set; }

    public Vector3 From => from;

    public Vector3 To => to;

    /// <summary>The current direction of travel, unit length after <see cref="Set"/>.</summary>
    public Vector3 Direction
    {
        get => direction;
        set => direction = value;
    }

    /// <summary>The body's world position; writing it also turns the body to face <see cref="Direction"/>.</summary>
    public Vector3 CurPosition
    {
        get => Body.Transform.Position;
        set
        {
            var body = Body.Transform;
            body.Position = value;
            Face(body);
        }
    }

    /// <summary>The game time of the step being taken.</summary>
    protected float Now => now;

    /// <summary>Game seconds since <see cref="Set"/>, at the step being taken.</summary>
    protected float Elapsed => now - startTime;

    protected float Speed => Body.Data.Speed;

    private BulletBase Body => bullet ?? throw new InvalidOperationException("The motion law was stepped before it was set.");

    public virtual void Set(Vector3 from, Vector3 to, Transform? parent, Transform? target, BulletBase bullet)
    {
        (this.bullet, this.parent, this.target, this.from, this.to) = (bullet, parent, target, from, to);
        direction = VectorMath.Normalize(to - from);
        startTime = FrameTime.TimeSinceStart;
        LastPhysicsCheckPosition = from;
        OldPosition = from;
        CurPosition = from;
    }

    /// <summary>
    /// Back to the state of a law just made, every parameter at 0 or false: a bullet's law serves its next flight
    /// too, and must fly it as a fresh one would. A kind with state of its own clears it as well.
    /// </summary>
    public virtual void Reset()
    {
        (from, to, direction, bullet, startTime, parent, target) = (default, default, default, null, 0f, null, null);
        (IgnoreProps, IgnoreEdges, IgnoreCharacters) = (false, false, false);
        (OldPosition, LastPhysicsCheckPosition) = (default, default);
    }

    /// <summary>
    /// Advances one physics step taken at game time <paramref name="time"/> (the manager reads it once for all its
    /// bullets); <paramref name="isEnd"/> tells the manager the flight is over.
    /// </summary>
    public void Step(float delta, float time, out bool isEnd)
    {
        now = time;
        Move(delta, out isEnd);
    }

    /// <summary>The kind's own step, at <see cref="Now"/>.</summary>
    protected virtual void Move(float delta, out bool isEnd) => isEnd = false;

    /// <summary>The manager queued this step's rays: the next test starts a quarter unit behind the bullet.</summary>
    public void CollisionChecked() => LastPhysicsCheckPosition = CurPosition - CheckOverlap * direction;

    /// <summary>Straight on along <see cref="Direction"/> at the bullet's speed.</summary>
    protected void Advance(float delta)
    {
        OldPosition = CurPosition;
        CurPosition += direction * (Speed * delta);
    }

    // Most steps keep the direction: a body whose own turn and parent's turn are still those of its last facing
    // would only be given the same turn again, so it is left as it is. Compared bit for bit, so that nothing is
    // left that a new turn would have written differently.
    private void Face(Transform body)
    {
        var parentTurn = body.Parent?.Rotation ?? Quaternion.Identity;
        if (Same(direction, facedDirection) && Same(body.LocalRotation, facedTurn) && body.Parent == facedParent && Same(parentTurn, facedParentTurn))
            return;
        body.Rotation = QuaternionMath.LookRotation(direction);
        (facedDirection, facedTurn, facedParent, facedParentTurn) = (direction, body.LocalRotation, body.Parent, parentTurn);
    }

    private static bool Same<T>(T a, T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    /// <summary>Whether a shooter or target transform still exists.</summary>
    protected static bool Exists(Transform? transform) => transform is { Object.IsAlive: true };
}
