/*
 * Stands in for a room whose build fails: Arrange throws, while the other members do nothing or
 * give harmless answers.
 */
using System.Numerics;
using Game;

namespace Glimmora.Tests.Run.Flow;

/// <summary>A room whose tiles cannot be placed.</summary>
internal sealed class FailingRoom : IRoom
{
    public void Clear()
    {
    }

    /// <summary>
    /// Throws at the call itself and not through a returned task, so the caller meets the exception
    /// before it has anything to await.
    /// </summary>
    public Task Arrange(int[,] tiles) => throw new InvalidOperationException("tile pool missing");

    public Vector3 CenterCellToPosition(int x, int y, int z) => PlainRoom.Instance.CenterCellToPosition(x, y, z);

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
