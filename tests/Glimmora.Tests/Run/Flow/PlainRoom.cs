using System.Numerics;
using Game;

namespace Glimmora.Tests.Run.Flow;

/// <summary>
/// A room double for rigs without tiles: no tiles, no style, no navigation surface; cells follow
/// the grid's layout (one unit wide, 1.41 deep, row 0 at the top).
/// </summary>
public sealed class PlainRoom : IRoom
{
    public static readonly PlainRoom Instance = new();

    private const float RowDepth = 1.41f;

    public void Clear()
    {
    }

    public Task Arrange(int[,] tiles) => Task.CompletedTask;

    public Vector3 CenterCellToPosition(int x, int y, int z) => new(x + 0.5f, y, 0.5f - RowDepth * z);

    public bool IsTile(int id) => false;

    public void ResetStyle()
    {
    }

    public Task SetStyle() => Task.CompletedTask;

    public void NextStyleIndex()
    {
    }

    public void RebuildNavMesh(int columns, int rows)
    {
    }
}
