namespace TileGrids.Layer;

/// <summary>The layers of a room; every tile template names the one it is placed on.</summary>
public enum LayerType
{
    Floor = 0,
    Water = 1,
    Edges = 2,
    Props = 3,
    Traps = 4,
    NPC = 5,
    EdgesDecor = 6,
}
