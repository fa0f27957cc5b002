/*
 * Checks small developer aids: the rate prompt switch, the component that snaps to a parent, and
 * the helpers that draw boxes and box casts as debug lines. The components are attached to scene
 * objects of a fresh host, and snapping takes effect when the host steps a frame. Drawn boxes are
 * read back from DebugLines.Current, whose lines last until the next step.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers.DebugHelper.Utility;
using Testing;
using Testing.RateUsAB;

namespace Glimmora.Tests.DevTools;

public sealed class DeveloperComponentTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(RateUsABType.After5Map, RateUsABType.After5Map, true)]
    [InlineData(RateUsABType.AfterBoss, RateUsABType.After5Map, false)]
    [InlineData(RateUsABType.None, RateUsABType.After5Map, false)]
    [InlineData(RateUsABType.AfterBoss, RateUsABType.AfterBoss, true)]
    public void The_rate_prompt_switch_answers_only_its_own_value(RateUsABType scene, RateUsABType asked, bool expected)
    {
        var switchOn = new TestingManager { rateUsABType = scene };
        new SceneObject("Testing").AddComponent(switchOn);

        Assert.Equal(expected, switchOn.TestRateUs(asked));
        // A new switch starts at None, so it answers no to both real variants until the scene sets
        // it.
        Assert.Equal(RateUsABType.None, new TestingManager().rateUsABType);
    }

    /// <summary>
    /// A true flag means the axis is held at zero, not that it is copied. With only yPos set, the
    /// parent's (3, 2, -5) becomes (3, 0, -5) and its angles pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, false, false, 3f, 0f, -5f, 10f, 20f, 30f)]
    [InlineData(false, false, false, false, true, false, 3f, 2f, -5f, 10f, 0f, 30f)]
    public void Snapping_copies_the_parent_axis_by_axis_and_pins_flagged_axes_to_zero(
        bool xPos, bool yPos, bool zPos, bool xRot, bool yRot, bool zRot, float px, float py, float pz, float ax, float ay, float az)
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(3f, 2f, -5f);
        parent.Rotation = QuaternionMath.Euler(10f, 20f, 30f);
        var snap = new SnapUtility { parent = parent, xPos = xPos, yPos = yPos, zPos = zPos, xRot = xRot, yRot = yRot, zRot = zRot };
        new SceneObject("Snap").AddComponent(snap);

        host.Step();

        Assert.Equal(new Vector3(px, py, pz), snap.Transform.Position);
        var angles = QuaternionMath.ToEuler(snap.Transform.Rotation);
        // Turning angles into a quaternion and back leaves small float errors, hence the rounding
        // before an exact comparison.
        Assert.Equal(new Vector3(ax, ay, az), new Vector3(MathF.Round(angles.X, 3), MathF.Round(angles.Y, 3), MathF.Round(angles.Z, 3)));
    }

    /// <summary>
    /// The direction is normalised first: (0, 0, 2) with distance 3 moves the centre by 3 along z,
    /// not by 6.
    /// </summary>
    [Fact]
    public void A_cast_centre_moves_by_the_hit_distance_whatever_the_direction_length() =>
        Assert.Equal(new Vector3(1f, 0f, 3f), GizmoExstensions.CastCenterOnCollision(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 2f), 3f));

    [Fact]
    public void A_box_draws_its_front_face_back_face_and_joins_and_a_cast_adds_its_corner_joins_and_both_boxes()
    {
        var box = new GizmoExstensions.Box(new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 3f));
        // The size given is half the box, and front is the negative z side. Local corners leave
        // out the origin, so x is -1 here, while the world corner below has 10 + 1 = 11.
        Assert.Equal(new Vector3(-1f, 2f, -3f), box.localFrontTopLeft);
        Assert.Equal(new Vector3(11f, 2f, 3f), box.backTopRight);

        GizmoExstensions.DrawBox(box, Color.White);
        var lines = DebugLines.Current.Lines;
        Assert.Equal(12, lines.Count);
        Assert.Equal((box.frontTopLeft, box.frontTopRight), (lines[0].From, lines[0].To));
        Assert.Equal((box.backTopLeft, box.backTopRight), (lines[4].From, lines[4].To));
        Assert.Equal((box.frontBottomLeft, box.backBottomLeft), (lines[11].From, lines[11].To));

        // The step empties the line list, so the count below covers the cast alone.
        host.Step();
        Assert.Empty(DebugLines.Current.Lines);
        GizmoExstensions.DrawBoxCastBox(Vector3.Zero, Vector3.One, Quaternion.Identity, new Vector3(0f, 0f, 5f), 4f, Color.White);
        Assert.Equal(8 + 12 + 12, DebugLines.Current.Lines.Count);
        // The first join ends at the back bottom left corner (-1, -1, 1) moved by 4 along z. The
        // direction's length of 5 does not count.
        Assert.Equal(new Vector3(-1f, -1f, 5f), DebugLines.Current.Lines[0].To);
    }

    [Fact]
    public void A_rotated_box_turns_its_corners_about_its_centre()
    {
        // A quarter turn about y takes the corner (-1, 1, -1) to (-1, 1, 1).
        var box = new GizmoExstensions.Box(Vector3.Zero, new Vector3(1f, 1f, 1f), QuaternionMath.Euler(0f, 90f, 0f));

        Assert.Equal(new Vector3(-1f, 1f, 1f), Round(box.localFrontTopLeft));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
