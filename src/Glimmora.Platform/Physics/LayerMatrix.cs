namespace Glimmora.Platform.Physics;

/// <summary>Which pairs of layers raise trigger and contact events; every pair does until told otherwise.</summary>
public sealed class LayerMatrix
{
    private readonly int[] rows = new int[PhysicsLayers.Count];

    public LayerMatrix() => Array.Fill(rows, -1);

    public bool Collides(int layerA, int layerB) => (rows[Checked(layerA)] & (1 << Checked(layerB))) != 0;

    /// <summary>The mask of the layers that <paramref name="layer"/> raises events with.</summary>
    public int Row(int layer) => rows[Checked(layer)];

    public void SetCollides(int layerA, int layerB, bool collide)
    {
        Set(Checked(layerA), layerB, collide);
        Set(Checked(layerB), layerA, collide);
    }

    private void Set(int row, int column, bool on) =>
        rows[row] = on ? rows[row] | (1 << column) : rows[row] & ~(1 << column);

    private static int Checked(int layer) =>
        layer is >= 0 and < PhysicsLayers.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}
