using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Pool;
using Nubrick.Helpers.Singleton;

namespace TileGrids.Tile;

/// <summary>One asset-key pool per tile kind, filled at boot; rooms take their tiles here and give them back.</summary>
public sealed class TilesContainer : SingleScript<TilesContainer>
{
    private readonly Dictionary<TileType, AssetKeyPool<TileBase>> tilePools = [];

    /// <summary>Creates the pools in table order; each starts making its initial copies in the background.</summary>
    public void Init()
    {
        foreach (var (type, name, initial) in TileAssets.Entries)
            tilePools[type] = new AssetKeyPool<TileBase>(TileAssets.Key(type, name), initial, Transform);
    }

    /// <summary>A pooled tile of <paramref name="id"/>, active; none for 0 or (logged on "m_map") an id without a pool.</summary>
    public async Task<TileBase?> GetTileTemplate(TileType id)
    {
        if (tilePools.TryGetValue(id, out var pool))
            return await pool.GetAsync();
        if (id != 0)
            D.Log("m_map", $"Tile not found {(int)id}");
        return null;
    }

    /// <summary>
    /// Makes the pools hold at least the asked number of each kind, making the missing copies side by side, so
    /// they all arrive in the next frame; kinds without a pool are left out.
    /// </summary>
    public Task Stock(IReadOnlyDictionary<TileType, int> needs)
    {
        var made = new List<Task>();
        foreach (var (type, count) in needs)
            if (tilePools.TryGetValue(type, out var pool))
                for (var i = pool.Count; i < count; i++)
                    made.Add(pool.PopulateAsync());
        return Task.WhenAll(made);
    }

    public Task<TileBase?> CopyTile(int id) => GetTileTemplate((TileType)id);

    public Task<TileBase?> CopyTile(TileType id) => GetTileTemplate(id);

    /// <summary>Gives the tile back to the pool of its own kind; a tile already given back stays as it is.</summary>
    public void Release(TileBase tile) => tilePools[tile.TileType].Release(tile);
}
