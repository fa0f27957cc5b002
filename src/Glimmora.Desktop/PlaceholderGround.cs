using System.Numerics;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>The room's ground grid, drawn as tiles until rooms are built from content.</summary>
public static class PlaceholderGround
{
    public const int Columns = 11;
    public const int Rows = 21;
    public const float CellWidth = 1f;
    public static readonly float CellDepth = TileGrids.Grid.MapController.RowDepth;

    private const float Gap = 0.06f;
    private static readonly Color Light = new(96, 148, 88, 255);
    private static readonly Color Dark = new(78, 124, 72, 255);
    private static readonly Color Grout = new(38, 52, 40, 255);

    /// <summary>The middle of the grid, where the placeholder view looks.</summary>
    public static Vector3 Centre => new(Columns * CellWidth / 2f, 0f, CellCentreZ((Rows - 1) / 2f));

    public static void Draw()
    {
        var size = new Vector2(Columns * CellWidth, Rows * CellDepth);
        Raylib.DrawPlane(RaylibSpace.ToRaylib(Centre with { Y = -0.01f }), size, Grout);
        var tile = new Vector2(CellWidth - Gap, CellDepth - Gap);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var centre = new Vector3(column + CellWidth / 2f, 0f, CellCentreZ(row));
                Raylib.DrawPlane(RaylibSpace.ToRaylib(centre), tile, (row + column) % 2 == 0 ? Light : Dark);
            }
        }
    }

    // Row 0 lies furthest from the viewer; later rows come toward the bottom of the screen.
    private static float CellCentreZ(float row) => 0.5f - CellDepth * row;
}
