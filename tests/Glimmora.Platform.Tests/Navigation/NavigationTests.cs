/*
 * Checks path finding, surface rays, nearest-point sampling, agents and obstacles on small floors
 * made of square cells. A test calls Room to place the cells and build the surface, then asks the
 * current NavigationWorld or moves an agent made by Agent. Both helpers need the running host,
 * which each test case gets anew. A cell's column and row are its lower x and z, so column 2 spans
 * x from 2 to 3 and has its middle at 2.5.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// The surface ends this far from a blocked cell or an outer side, so an agent's centre meets a
    /// wall at x = 3 when it reaches 2.7. The expected positions below are worked out this way.
    /// </summary>
    private const float Radius = 0.3f;

    private readonly GameHost host = new();
    /// <summary>
    /// CalculatePath writes its result here, and each call replaces the one before. A call that
    /// fails leaves the status Invalid and no corners.
    /// </summary>
    private readonly NavPath path = new();

    /// <summary>
    /// Looked up on each use, so a test does not hold on to a world from before its room was built.
    /// </summary>
    private static NavigationWorld Nav => NavigationWorld.Current;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An area name says which kinds may be crossed. Edge cells block under the widest area too.
    /// </summary>
    [Theory]
    [InlineData(NavCellKind.Props, "All", false)]
    [InlineData(NavCellKind.Props, "Ignore Props", true)]
    [InlineData(NavCellKind.Props, "Ignore Water", false)]
    [InlineData(NavCellKind.Props, "Ignore Props And Water", true)]
    [InlineData(NavCellKind.Water, "All", false)]
    [InlineData(NavCellKind.Water, "Ignore Props", false)]
    [InlineData(NavCellKind.Water, "Ignore Water", true)]
    [InlineData(NavCellKind.Water, "Ignore Props And Water", true)]
    [InlineData(NavCellKind.Edge, "Ignore Props And Water", false)]
    public void The_area_mask_chooses_which_cells_a_path_may_cross(NavCellKind middle, string area, bool crosses)
    {
        // One row of five cells; the middle one is the obstacle under test.
        Room(5, 1, (x, _) => x == 2 ? middle : NavCellKind.Floor);
        // The query takes a bit mask, not an index, so "Ignore Props" with index 1 becomes 2. An
        // unknown name gives -1, and C# would shift by 31 for that instead of failing.
        var mask = 1 << NavAreas.GetAreaFromName(area);

        // The call returns true for a partial path as well, so the status is needed to tell
        // whether the goal was reached.
        Assert.True(Nav.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f), mask, path));

        Assert.Equal(crosses ? NavPathStatus.Complete : NavPathStatus.Partial, path.Status);
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), path.Corners[0]);
        // A reach of 0.05 from the middle of the cell cannot touch the neighbouring floor. The
        // sample therefore succeeds only if the cell itself may be walked.
        Assert.Equal(crosses, Nav.SamplePosition(new Vector3(2.5f, 0, 0.5f), 0.05f, mask, out _));
    }

    [Fact]
    public void Area_names_map_to_indices_and_unknown_names_to_minus_one()
    {
        // "Water" is a kind of cell and not the name of an area, so it gives -1.
        Assert.Equal([0, 1, 2, 3, -1], new[] { "All", "Ignore Props", "Ignore Water", "Ignore Props And Water", "Water" }.Select(NavAreas.GetAreaFromName));
    }

    [Fact]
    public void Paths_go_around_walls_with_few_corners_each_in_sight_of_the_next()
    {
        // A wall on column 2 with a gap at the top row.
        Room(5, 5, (x, z) => x == 2 && z < 4 ? NavCellKind.Edge : NavCellKind.Floor);
        var (from, to) = (new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f));

        Assert.True(Nav.CalculatePath(from, to, NavAreas.AllAreas, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.Corners[^1]);
        // Around the rounded wall end a few corners remain; the grid walk itself has dozens of samples.
        Assert.InRange(path.CornerCount, 4, 6);
        // Each leg is tested with a ray, which must reach the next corner without meeting an edge.
        for (var i = 1; i < path.CornerCount; i++)
            Assert.False(Nav.Raycast(path.Corners[i - 1], path.Corners[i], NavAreas.AllAreas, out _));
        // The end points lie at z = 0.5, so they are left out. The corners between them must pass
        // through the gap above z = 4.
        Assert.All(path.Corners.Skip(1).SkipLast(1), c => Assert.True(c.Z > 4f));
    }

    [Fact]
    public void Open_floor_gives_a_straight_path_and_an_off_surface_start_none()
    {
        Room(5, 5, (_, _) => NavCellKind.Floor);
        Assert.True(Nav.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(4.2f, 0, 3.9f), NavAreas.AllAreas, path));
        // With nothing in the way the path is just its two ends, exactly as they were given and
        // not moved to a grid point.
        Assert.Equal([new Vector3(0.5f, 0, 0.5f), new Vector3(4.2f, 0, 3.9f)], path.Corners);

        // The start is far outside the floor, which ends at x = 5, so no path exists, not even a
        // partial one.
        Assert.False(Nav.CalculatePath(new Vector3(20f, 0, 0.5f), new Vector3(1f, 0, 1f), NavAreas.AllAreas, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void Sampling_returns_a_point_on_the_surface_itself_and_else_the_nearest_within_reach()
    {
        Room(3, 3, (x, z) => x == 2 ? NavCellKind.Edge : NavCellKind.Floor);
        var on = new Vector3(1.234f, 0, 1.5f);
        Assert.True(Nav.SamplePosition(on, 0.05f, NavAreas.AllAreas, out var hit));
        // A point already on the surface comes back exactly, with no snapping.
        Assert.Equal(on, hit.Position);

        Assert.True(Nav.SamplePosition(new Vector3(2.5f, 0, 1.5f), 1f, NavAreas.AllAreas, out hit));
        // The wall begins at x = 2, so the surface ends at 1.7. That is 0.8 from the sampled
        // point: within a reach of 1, but not within the 0.05 tried below.
        Assert.Equal(2f - Radius, hit.Position.X, 1);
        Assert.Equal(1.5f, hit.Position.Z, 3);
        Assert.False(Nav.SamplePosition(new Vector3(2.5f, 0, 1.5f), 0.05f, NavAreas.AllAreas, out _));
    }

    [Fact]
    public void A_surface_ray_stops_at_the_first_edge()
    {
        Room(5, 1, (x, _) => x == 3 ? NavCellKind.Edge : NavCellKind.Floor);
        Assert.True(Nav.Raycast(new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f), NavAreas.AllAreas, out var hit));
        Assert.Equal(3f - Radius, hit.Position.X, 1);
        // The normal points back against the ray, away from the wall.
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // The target at x = 2 comes before the surface ends at 2.7. The ray reports no hit, and
        // its position is then the target itself.
        Assert.False(Nav.Raycast(new Vector3(0.5f, 0, 0.5f), new Vector3(2f, 0, 0.5f), NavAreas.AllAreas, out hit));
        Assert.Equal(new Vector3(2f, 0, 0.5f), hit.Position);
    }

    [Fact]
    public void Move_ends_exactly_where_asked_on_open_floor_and_slides_along_an_edge()
    {
        Room(5, 5, (x, _) => x == 3 ? NavCellKind.Edge : NavCellKind.Floor);
        var agent = Agent(new Vector3(1f, 0, 1f));
        Assert.True(agent.IsOnNavMesh);

        var asked = agent.Transform.Position + new Vector3(0.37f, 0, 0.21f);
        Assert.Equal(asked, agent.Move(new Vector3(0.37f, 0, 0.21f)));

        // The step asks for x beyond the wall. x stops at 2.7, while z still gains its full 1, so
        // the agent slides along the edge and does not stop dead.
        var end = agent.Move(new Vector3(3f, 0, 1f));
        Assert.Equal(end, agent.Transform.Position);
        Assert.Equal(3f - Radius, end.X, 1);
        Assert.Equal(asked.Z + 1f, end.Z, 3);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void Agents_are_on_the_surface_only_while_enabled_and_placed_and_warp_only_onto_it()
    {
        Room(3, 3, (_, _) => NavCellKind.Floor);
        var agent = Agent(new Vector3(1.5f, 0, 1.5f));
        agent.Enabled = false;
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.Warp(new Vector3(1f, 0, 1f)));

        agent.Enabled = true;
        // The point is too far from the surface to be brought onto it, so the warp is refused and
        // the agent stays where it was.
        Assert.False(agent.Warp(new Vector3(9f, 0, 9f)));
        Assert.Equal(new Vector3(1.5f, 0, 1.5f), agent.Transform.Position);
        // This point lies just outside the floor, 0.5 from the surface, so the agent is put on the
        // nearest surface point, at x = 2.7.
        Assert.True(agent.Warp(new Vector3(3.2f, 0, 1f)));
        Assert.Equal(3f - Radius, agent.Transform.Position.X, 1);
        Assert.True(agent.IsOnNavMesh);

        var stray = new SceneObject("stray");
        stray.Transform.Position = new Vector3(30f, 0, 0);
        Assert.False(stray.AddComponent<NavAgent>().IsOnNavMesh);
        // An agent off the surface does not move, and Move returns its present position.
        Assert.Equal(Vector3.Zero + new Vector3(30f, 0, 0), stray.AddComponent<NavAgent>().Move(Vector3.UnitX));
    }

    [Fact]
    public void An_agent_with_a_destination_walks_there_at_its_speed_and_stops()
    {
        Room(5, 5, (x, z) => x == 2 && z < 4 ? NavCellKind.Edge : NavCellKind.Floor);
        var agent = Agent(new Vector3(0.5f, 0, 0.5f));
        agent.Speed = 6f;
        Assert.True(agent.SetDestination(new Vector3(4.5f, 0, 0.5f)));
        host.Step();
        // At speed 6, one frame of a sixtieth of a second covers 0.1. The first leg is straight,
        // so the distance from the start equals the way walked.
        Assert.Equal(0.1f, Vector3.Distance(new Vector3(0.5f, 0, 0.5f), agent.Transform.Position), 3);

        // HasPath turns false on arrival. At 0.1 a frame, 300 frames allow 30 units, well above
        // the length of the way round the wall.
        host.StepUntil(() => !agent.HasPath, "the agent to arrive", 300);
        Assert.Equal(0f, Vector3.Distance(new Vector3(4.5f, 0, 0.5f), agent.Transform.Position), 3);

        agent.SetDestination(new Vector3(0.5f, 0, 0.5f));
        // Stop comes before any frame can act on the new destination, so the agent must not move
        // at all.
        agent.Stop();
        var stopped = agent.Transform.Position;
        host.Step(5);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void An_enabled_obstacle_carves_the_surface_until_it_is_disabled()
    {
        Room(5, 1, (_, _) => NavCellKind.Floor);
        var door = new SceneObject("door");
        door.Transform.Position = new Vector3(2.5f, 0, 0.5f);
        var blocker = door.AddComponent<NavObstacle>();
        // The obstacle spans x from 2.4 to 2.6 and the full depth of the single row, so no way
        // past it remains. With the radius, a ray from the left stops at 2.1.
        blocker.Size = new Vector2(0.2f, 1f);
        var (from, to) = (new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f));

        Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Nav.Raycast(from, to, NavAreas.AllAreas, out var hit));
        Assert.Equal(2.4f - Radius, hit.Position.X, 1);

        // The surface is not built again here. Switching the obstacle off is enough for the next
        // query to find the floor whole.
        blocker.Enabled = false;
        Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);

        blocker.Enabled = true;
        // Moved while it is enabled, the obstacle takes its hole along: the left side is now at
        // 1.4, so the ray stops at 1.1.
        door.Transform.Position = new Vector3(1.5f, 0, 0.5f);
        Assert.True(Nav.Raycast(from, to, NavAreas.AllAreas, out hit));
        Assert.Equal(1.4f - Radius, hit.Position.X, 1);
    }

    /// <summary>
    /// The two gaps lie on opposite sides, so the way runs right past the props, back left past the
    /// water, and right again to the goal. The path is worked out anew in each frame, and the agent
    /// follows only its first leg.
    /// </summary>
    [Fact]
    public void A_monster_steering_for_the_second_corner_reaches_a_point_behind_props_and_water()
    {
        // Five columns, nine rows: a row of props with a gap on the right, then a pond with a gap on the left.
        Room(5, 9, (x, z) => (z, x) switch
        {
            (3, < 4) => NavCellKind.Props,
            (6, > 0) => NavCellKind.Water,
            _ => NavCellKind.Floor,
        });
        var agent = Agent(new Vector3(0.5f, 0, 0.5f));
        agent.AreaMask = 1 << NavAreas.GetAreaFromName("All");
        var goal = new Vector3(4.5f, 0, 8.5f);

        // 600 frames of at most 0.05 allow 30 units. The loop ends early once the goal is within
        // 0.1, so an agent that gets stuck fails the final check instead of running on.
        for (var frame = 0; frame < 600 && Vector3.Distance(agent.Transform.Position, goal) > 0.1f; frame++)
        {
            Assert.True(agent.CalculatePath(goal, path));
            Assert.Equal(agent.Transform.Position, path.Corners[0]);
            var toCorner = path.Corners[1] - agent.Transform.Position;
            // A corner nearer than 0.05 is reached exactly. A full step would carry the agent past
            // it and could make it swing to and fro.
            agent.Move(toCorner.Length() <= 0.05f ? toCorner : Vector3.Normalize(toCorner) * 0.05f, out _);
        }

        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0f, 0.1f);
    }

    /// <summary>
    /// Points at x = 9 and 8.5 are on floor, but in the pocket that the wall cuts off. The path
    /// therefore ends at 4.7 on the near side, not at the closest floor. The point at x = -4 lies
    /// outside the room and ends by the left side.
    /// </summary>
    [Theory]
    [InlineData(9f, 2.5f, 5f - Radius, 2.5f)]
    [InlineData(-4f, 2.5f, Radius + 0.05f, 2.5f)]
    [InlineData(8.5f, 2.5f, 5f - Radius, 2.5f)]
    public void A_path_to_a_point_off_the_surface_or_out_of_reach_ends_at_the_nearest_point_that_can_be_reached(float x, float z, float endX, float endZ)
    {
        // Open floor on columns 0-4, a wall on column 5, and a closed pocket of floor on columns 6-9.
        Room(10, 5, (cx, _) => cx == 5 ? NavCellKind.Edge : NavCellKind.Floor);
        Assert.True(Nav.CalculatePath(new Vector3(0.5f, 0, 4.5f), new Vector3(x, 0, z), NavAreas.AllAreas, path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(endX, path.Corners[^1].X, 1);
        Assert.Equal(endZ, path.Corners[^1].Z, 1);
    }

    [Fact]
    public void Move_reports_a_step_cut_short_by_an_edge_or_made_off_the_surface()
    {
        Room(5, 1, (x, _) => x == 3 ? NavCellKind.Edge : NavCellKind.Floor);
        var agent = Agent(new Vector3(1f, 0, 0.5f));

        Assert.True(agent.Move(new Vector3(0.5f, 0, 0), out var end));
        Assert.Equal(new Vector3(1.5f, 0, 0.5f), end);
        // A zero step counts as done in full, so the result is true.
        Assert.True(agent.Move(Vector3.Zero, out _));
        // From 1.5 this asks for 3.5, beyond the wall at 3. The agent still goes as far as 2.7,
        // and false tells the caller that the step was cut short.
        Assert.False(agent.Move(new Vector3(2f, 0, 0), out end));
        Assert.Equal(3f - Radius, end.X, 1);

        agent.Enabled = false;
        // A disabled agent neither moves nor finds a path. The end point is its present position,
        // so the caller can use it in either case.
        Assert.False(agent.Move(new Vector3(-0.5f, 0, 0), out end));
        Assert.Equal(agent.Transform.Position, end);
        Assert.False(agent.CalculatePath(new Vector3(0.5f, 0, 0.5f), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
    }

    [Theory]
    [InlineData("All", true, true)]
    [InlineData("Ignore Props", false, true)]
    [InlineData("Ignore Water", true, false)]
    [InlineData("Ignore Props And Water", false, false)]
    public void Surface_rays_and_nearest_points_follow_the_area_mask(string area, bool propsBlock, bool waterBlocks)
    {
        // Columns: floor, props, floor, water, floor.
        Room(5, 1, (x, _) => x switch { 1 => NavCellKind.Props, 3 => NavCellKind.Water, _ => NavCellKind.Floor });
        var mask = 1 << NavAreas.GetAreaFromName(area);
        var (left, right) = (new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f));

        var blocked = Nav.Raycast(left, right, mask, out var hit);
        Assert.Equal(propsBlock || waterBlocks, blocked);
        if (blocked)
            Assert.Equal(propsBlock ? 1f - Radius : 3f - Radius, hit.Position.X, 1);

        // On a prop cell, nearer its left side: the point when props are walkable, else the floor on the left.
        var onProp = new Vector3(1.4f, 0, 0.5f);
        Assert.True(Nav.SamplePosition(onProp, 1f, mask, out var near));
        // With props blocked, the surface ends at 0.7 on the left and starts again at 2.3 on the
        // right. From 1.4 these are 0.7 and 0.9 away, so the left one wins.
        Assert.Equal(propsBlock ? 1f - Radius : 1.4f, near.Position.X, 1);
        Assert.Equal(!propsBlock, Nav.SamplePosition(onProp, 0.05f, mask, out _));
    }

    private static NavAgent Agent(Vector3 position)
    {
        var o = new SceneObject("agent");
        // The place is set before the agent is added, so the agent starts on the floor and not at
        // the origin.
        o.Transform.Position = position;
        return o.AddComponent<NavAgent>();
    }

    /// <summary>Cells of 1 x 1 from the origin along +x and +z, in a region that fits them, built at once.</summary>
    private static NavigationSurface Room(int columns, int rows, Func<int, int, NavCellKind> kind)
    {
        for (var z = 0; z < rows; z++)
            for (var x = 0; x < columns; x++)
            {
                var cell = new SceneObject($"cell {x},{z}");
                cell.Transform.Position = new Vector3(x + 0.5f, 0, z + 0.5f);
                cell.AddComponent<NavSource>().Kind = kind(x, z);
            }
        var region = new SceneObject("navigation");
        region.Transform.Position = new Vector3(columns * 0.5f, 0, rows * 0.5f);
        // The region is centred on the cells and reaches one unit beyond them on each side, so no
        // outer cell is cut off.
        region.Transform.LocalScale = new Vector3(columns + 2, 1, rows + 2);
        var surface = region.AddComponent<NavigationSurface>();
        surface.AgentRadius = Radius;
        // Build comes last, because it needs the cells, the region and the agent radius to be in
        // place.
        surface.Build();
        return surface;
    }
}
