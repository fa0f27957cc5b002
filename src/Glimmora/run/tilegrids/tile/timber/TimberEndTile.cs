using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using TileGrids.Style;

namespace TileGrids.Tile.Timber;

/// <summary>
/// A start or end of a log's track. It makes its log when placed; once the room stands, a start looks along its
/// direction for the matching end and sets its log moving.
/// </summary>
public sealed class TimberEndTile : TimberTile
{
    private const int MaxHits = 64;

    // The tile's own: engines run side by side in tests, and a shared buffer would mix their hits.
    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    public string timberTemplate = "";
    public Timber? timber;
    public Vector3 direction;
    public TimberTileDirectionType endDirectionType;

    public override async Task OnSet()
    {
        var log = await Engine.Current.Service<TemplateRegistry>().InstantiateAsync(timberTemplate, Transform);
        log.Transform.Position = Transform.Position;
        log.Transform.Rotation = Quaternion.Identity;
        timber = log.GetComponent<Timber>() ?? throw new InvalidOperationException($"The log template '{timberTemplate}' has no Timber.");
        timber.Start = this;
    }

    public override void OnRemove()
    {
        timber?.Release();
        timber = null;
    }

    public override void OnMapCreated()
    {
        if (timberTileType != TimberTileType.Start)
            return;
        SetSearch();
        if (FindEnd() is { } end && timber is not null)
        {
            timber.End = end;
            timber.Init();
        }
    }

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        base.OnGraphicStyleChanged(mapStyle);
        timber?.OnGraphicStyleChanged(mapStyle);
    }

    private void SetSearch()
    {
        (direction, endDirectionType) = timberTileDirectionType switch
        {
            TimberTileDirectionType.Left => (Vector3.UnitX, TimberTileDirectionType.Right),
            TimberTileDirectionType.Right => (-Vector3.UnitX, TimberTileDirectionType.Left),
            TimberTileDirectionType.Top => (-Vector3.UnitZ, TimberTileDirectionType.Bottom),
            TimberTileDirectionType.Bottom => (Vector3.UnitZ, TimberTileDirectionType.Top),
            TimberTileDirectionType.None => (direction, endDirectionType),
            _ => throw new ArgumentOutOfRangeException(nameof(timberTileDirectionType), timberTileDirectionType, "Not a timber direction."),
        };
    }

    // Nearest first: with two tracks on one line the nearer matching end is this start's own.
    private TimberTile? FindEnd()
    {
        var count = PhysicsWorld.Current.RaycastAll(Transform.Position, direction, hits);
        for (var i = 0; i < count; i++)
            if (hits[i].Collider!.Object.GetComponent<TimberTile>() is { TimberTileType: TimberTileType.End } end
                && end.TimberTileDirectionType == endDirectionType)
                return end;
        return null;
    }
}
