using Character;
using Data;
using Glimmora.Platform.Physics;
using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>Spikes: hurt a character of the hero's side in every physics step it stands on them, within its damage cooldown.</summary>
public sealed class SpikesTile : TileBase, ITriggerStayHandler
{
    public SpriteDependency spriteDependency1 = new();

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        base.OnGraphicStyleChanged(mapStyle);
        spriteDependency1.UpdateStyle(mapStyle);
    }

    public void OnTriggerStay(Collider other) =>
        TrapHit.TryHurt(other, GameDataContainer.Global.Config.SpikesDamage, DamageType.Spikes);
}
