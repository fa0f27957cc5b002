using Glimmora.Platform.Navigation;
using Nubrick.Helpers.Singleton;
using TileGrids.Grid;

namespace Navigation;

/// <summary>
/// Owns the scene's navigation surfaces: for each room it fits its transform, the region the surfaces are built
/// from, to the room plus a margin of four rows, and rebuilds every surface at once.
/// </summary>
public sealed class NavMeshContainer : SingleScript<NavMeshContainer>
{
    public NavigationSurface[] surfaces = [];

    /// <summary>Rebuilds for a room of <paramref name="x"/> columns and <paramref name="z"/> rows.</summary>
    public void Rebuild(int x, int z)
    {
        var cx = MapController.TileSize.X + MapController.TileGap.X;
        var cz = MapController.TileSize.Z + MapController.TileGap.Z;
        var width = cx * x;
        var depth = cz * z;
        var position = Transform.Position;
        Transform.Position = position with { X = width * 0.5f, Z = cz * 4f * 0.3f + (depth * -0.5f - z / 5.714f * cz) };
        Transform.LocalScale = Transform.LocalScale with { X = width, Z = cz * 4f + depth };
        foreach (var surface in surfaces)
            surface.Build();
    }
}
