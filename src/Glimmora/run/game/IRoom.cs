using System.Numerics;

namespace Game;

/// <summary>
/// What the run asks of the room's model: the tile grid, its map style and its navigation surface. The room's
/// own classes stand behind it; the run reaches it through <see cref="RunPorts.Room"/>.
/// </summary>
public interface IRoom
{
    /// <summary>Removes every tile of the room.</summary>
    void Clear();

    /// <summary>Places the tiles of a grid of tile ids (0 empty) with the room's floor, edges and decoration.</summary>
    Task Arrange(int[,] tiles);

    /// <summary>The world centre of cell (x, y, z).</summary>
    Vector3 CenterCellToPosition(int x, int y, int z);

    /// <summary>Whether <paramref name="id"/> names a tile kind.</summary>
    bool IsTile(int id);

    /// <summary>Back to the chapter's first map style.</summary>
    void ResetStyle();

    /// <summary>Loads the current map style and re-skins every tile.</summary>
    Task SetStyle();

    /// <summary>Moves on to the next map style (after a boss fight).</summary>
    void NextStyleIndex();

    /// <summary>Sizes the walkable volume for a room of that many cells and rebuilds the navigation surface.</summary>
    void RebuildNavMesh(int columns, int rows);
}
