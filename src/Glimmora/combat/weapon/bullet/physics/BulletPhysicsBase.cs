using System.Numerics;
using System.Runtime.Intrinsics;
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
    private Vector3 position;
    protected Transform? parent;
    protected Transform? target;
    private Vector3 facedDirection = new(float.NaN);
    private Quaternion facedTurn;
    private Transform? facedParent;
    private Quaternion facedParentTurn;
    private Vector3 across;
    private bool acrossKnown;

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

    /// <summary>
    /// The body's world position as this law last put it; writing it moves the body there and turns it to face
    /// <see cref="Direction"/>. Kept here, so a step reads no transform: the body follows the law, never leads it.
    /// </summary>
    public Vector3 CurPosition
    {
        get => position;
        set
        {
            var body = Body.Transform;
            position = value;
            body.Position = value;
            Face(body);
        }
    }

    /// <summary>
    /// The unit vector across the body's facing (its world forward × up), which sets the side rays apart. It is read
    /// from the transform only when the body's turn is not the one this law last faced it with.
    /// </summary>
    public Vector3 Across
    {
        get
        {
            var body = Body.Transform;
            var faced = IsFacedTurn(body, ParentTurn(body));
            if (acrossKnown && faced)
                return across;
            across = VectorMath.Normalize(Vector3.Cross(body.Forward, body.Up));
            acrossKnown = faced;
            return across;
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
        (OldPosition, LastPhysicsCheckPosition, position) = (default, default, default);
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
        var parentTurn = ParentTurn(body);
        if (Same(direction, facedDirection) && IsFacedTurn(body, parentTurn))
            return;
        body.Rotation = QuaternionMath.LookRotation(direction);
        (facedDirection, facedTurn, facedParent, facedParentTurn, acrossKnown) = (direction, body.LocalRotation, body.Parent, parentTurn, false);
    }

    // The world turn is the parent's turn times the body's own: both as last faced, it is the same turn.
    private bool IsFacedTurn(Transform body, Quaternion parentTurn) =>
        Same(body.LocalRotation, facedTurn) && body.Parent == facedParent && Same(parentTurn, facedParentTurn);

    private static Quaternion ParentTurn(Transform body) => body.Parent?.Rotation ?? Quaternion.Identity;

    private static bool Same(Vector3 a, Vector3 b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    private static bool Same(Quaternion a, Quaternion b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    /// <summary>Whether a shooter or target transform still exists.</summary>
    protected static bool Exists(Transform? transform) => transform is { Object.IsAlive: true };
}
