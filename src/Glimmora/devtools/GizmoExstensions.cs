/*
 * Draws wireframe boxes and swept box casts out of single debug lines. The public draw methods
 * turn centre, half extents and orientation into a Box and pass its corners to DebugLines.Draw. A
 * Box stores four front corners relative to its centre and derives the back corners and the world
 * positions on reading, so turning those four turns the whole box. Cast directions are normalised
 * here, so distances count in world units whatever the length of the direction, which must not be
 * zero because normalising it gives NaN.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Nubrick.Helpers.DebugHelper.Utility;

/// <summary>Debug drawing of boxes and box casts with the engine's debug lines.</summary>
public static class GizmoExstensions
{
    /// <summary>The centre of a cast box at its hit: <paramref name="hitInfoDistance"/> along the normalised direction.</summary>
    public static Vector3 CastCenterOnCollision(Vector3 origin, Vector3 direction, float hitInfoDistance) =>
        origin + Vector3.Normalize(direction) * hitInfoDistance;

    /// <summary>
    /// Draws the box where the cast stopped, not where it began. With origin (0,0,0), direction
    /// (0,0,2) and hit distance 3 the box is centred on (0,0,3).
    /// </summary>
    public static void DrawBoxCastOnHit(Vector3 origin, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float hitInfoDistance, Color color) =>
        DrawBox(CastCenterOnCollision(origin, direction, hitInfoDistance), halfExtents, orientation, color);

    /// <summary>
    /// Takes half sizes: half extents of (1,2,3) give a box 2 wide, 4 high and 6 deep before the
    /// rotation.
    /// </summary>
    public static void DrawBox(Vector3 origin, Vector3 halfExtents, Quaternion orientation, Color color) =>
        DrawBox(new Box(origin, halfExtents, orientation), color);

    /// <summary>The twelve edges: the front face, the back face, then the four joins.</summary>
    public static void DrawBox(Box box, Color color)
    {
        DebugLines.Draw(box.frontTopLeft, box.frontTopRight, color);
        DebugLines.Draw(box.frontTopRight, box.frontBottomRight, color);
        DebugLines.Draw(box.frontBottomRight, box.frontBottomLeft, color);
        DebugLines.Draw(box.frontBottomLeft, box.frontTopLeft, color);
        DebugLines.Draw(box.backTopLeft, box.backTopRight, color);
        DebugLines.Draw(box.backTopRight, box.backBottomRight, color);
        DebugLines.Draw(box.backBottomRight, box.backBottomLeft, color);
        DebugLines.Draw(box.backBottomLeft, box.backTopLeft, color);
        DebugLines.Draw(box.frontTopLeft, box.backTopLeft, color);
        DebugLines.Draw(box.frontTopRight, box.backTopRight, color);
        DebugLines.Draw(box.frontBottomRight, box.backBottomRight, color);
        DebugLines.Draw(box.frontBottomLeft, box.backBottomLeft, color);
    }

    /// <summary>The swept volume of a box cast: the corner joins, then the start box and the end box.</summary>
    public static void DrawBoxCastBox(Vector3 origin, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float distance, Color color)
    {
        // Without this step the length of the direction would multiply the distance: (0,0,5) with
        // distance 2 would put the end box 10 units away instead of 2.
        direction = Vector3.Normalize(direction);
        var start = new Box(origin, halfExtents, orientation);
        // Both boxes share extents and orientation, so matching corners differ only by the sweep
        // vector and the eight joins run parallel to it.
        var end = new Box(origin + direction * distance, halfExtents, orientation);
        DebugLines.Draw(start.backBottomLeft, end.backBottomLeft, color);
        DebugLines.Draw(start.backBottomRight, end.backBottomRight, color);
        DebugLines.Draw(start.backTopLeft, end.backTopLeft, color);
        DebugLines.Draw(start.backTopRight, end.backTopRight, color);
        DebugLines.Draw(start.frontTopLeft, end.frontTopLeft, color);
        DebugLines.Draw(start.frontTopRight, end.frontTopRight, color);
        DebugLines.Draw(start.frontBottomLeft, end.frontBottomLeft, color);
        DebugLines.Draw(start.frontBottomRight, end.frontBottomRight, color);
        DrawBox(start, color);
        DrawBox(end, color);
    }

    /// <summary>
    /// Moves the pivot to zero, turns, then moves back, since a quaternion turns about zero. Point
    /// (2,0,0) about pivot (1,0,0), a quarter turn around Z: (1,0,0) becomes (0,1,0), and the
    /// result is (1,1,0).
    /// </summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        Vector3.Transform(point - pivot, rotation) + pivot;

    /// <summary>A box by four front corners relative to its centre; the back corners mirror them through the centre.</summary>
    public struct Box
    {
        /// <summary>
        /// The four stored corners are offsets from the centre; adding the origin to them here
        /// would make the back corners and Rotate wrong.
        /// </summary>
        public Vector3 localFrontTopLeft;
        public Vector3 localFrontTopRight;
        public Vector3 localFrontBottomLeft;
        public Vector3 localFrontBottomRight;
        public Vector3 origin;

        public Box(Vector3 origin, Vector3 halfExtents)
        {
            // The front face lies at negative Z, left at negative X and top at positive Y, all
            // before any rotation.
            localFrontTopLeft = new Vector3(-halfExtents.X, halfExtents.Y, -halfExtents.Z);
            localFrontTopRight = new Vector3(halfExtents.X, halfExtents.Y, -halfExtents.Z);
            localFrontBottomLeft = new Vector3(-halfExtents.X, -halfExtents.Y, -halfExtents.Z);
            localFrontBottomRight = new Vector3(halfExtents.X, -halfExtents.Y, -halfExtents.Z);
            this.origin = origin;
        }

        /// <summary>
        /// The corners have to exist before they can be turned, so the axis-aligned constructor
        /// runs first.
        /// </summary>
        public Box(Vector3 origin, Vector3 halfExtents, Quaternion orientation)
            : this(origin, halfExtents) => Rotate(orientation);

        /// <summary>
        /// Negating an offset flips all three axes, so each back corner comes from the diagonally
        /// opposite front one. For half extents (1,2,3), front bottom right (1,-2,-3) gives back
        /// top left (-1,2,3).
        /// </summary>
        public readonly Vector3 localBackTopLeft => -localFrontBottomRight;
        public readonly Vector3 localBackTopRight => -localFrontBottomLeft;
        public readonly Vector3 localBackBottomLeft => -localFrontTopRight;
        public readonly Vector3 localBackBottomRight => -localFrontTopLeft;
        public readonly Vector3 frontTopLeft => localFrontTopLeft + origin;
        public readonly Vector3 frontTopRight => localFrontTopRight + origin;
        public readonly Vector3 frontBottomLeft => localFrontBottomLeft + origin;
        public readonly Vector3 frontBottomRight => localFrontBottomRight + origin;
        public readonly Vector3 backTopLeft => localBackTopLeft + origin;
        public readonly Vector3 backTopRight => localBackTopRight + origin;
        public readonly Vector3 backBottomLeft => localBackBottomLeft + origin;
        public readonly Vector3 backBottomRight => localBackBottomRight + origin;

        /// <summary>
        /// Turns the stored offsets about the centre and leaves the origin alone. Calls add up,
        /// each turning the already turned corners, and as Box is a struct a call on a copy changes
        /// only that copy.
        /// </summary>
        public void Rotate(Quaternion orientation)
        {
            localFrontTopLeft = RotatePointAroundPivot(localFrontTopLeft, Vector3.Zero, orientation);
            localFrontTopRight = RotatePointAroundPivot(localFrontTopRight, Vector3.Zero, orientation);
            localFrontBottomLeft = RotatePointAroundPivot(localFrontBottomLeft, Vector3.Zero, orientation);
            localFrontBottomRight = RotatePointAroundPivot(localFrontBottomRight, Vector3.Zero, orientation);
        }
    }
}
