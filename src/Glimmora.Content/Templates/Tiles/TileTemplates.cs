/*
 * RegisterAll pairs the keys of the tile assets with the build action that Builder picks for their
 * type, and adds the timber log under a key of its own. A build action receives an empty root and
 * fills it through the TileParts helpers: a tile component with its sprites, then a collider, a
 * navigation footprint, both or neither. That last choice decides what the tile stops: solid boxes
 * block bodies, trigger boxes only report contact, and footprints shape where walkers may go.
 * Several sprite kinds are derived from the tile type's number or name, so the two enums must stay
 * in step.
 */
using System.Numerics;
using Glimmora.Content.Art.Tiles;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;
using TileGrids.Tile.Timber;
using static Glimmora.Content.Templates.Tiles.TileParts;

namespace Glimmora.Content.Templates.Tiles;

/// <summary>
/// The tile templates by asset key, and the log a timber start creates. Props block walking and shots, edges
/// block everything, water only walking; spikes and timber are hazards that can be walked over.
/// </summary>
public static class TileTemplates
{
    /// <summary>
    /// Registration and the timber start tiles both use this key; a start tile stores it as the
    /// template of the log it creates.
    /// </summary>
    public const string TimberLogKey = TileAssets.KeyPrefix + "timber_log";

    /// <summary>
    /// Shadows and overlays are placed one step from these values, so some steps are shared: a
    /// prop's shadow gets 3, the same as traps, and the spikes' shadow gets 2, the same as water.
    /// Check those neighbours before renumbering.
    /// </summary>
    internal const int FloorOrder = 0, DecorOrder = 1, WaterOrder = 2, TrapOrder = 3, PropOrder = 4, EdgeOrder = 5;
    /// <summary>
    /// TopEdge keeps its own copies of this width and of EdgeOrder, so a change here must be made
    /// there too.
    /// </summary>
    private const float RoomWidth = 13f;
    /// <summary>
    /// Slightly smaller than the 1 by 1.41 cell, leaving a gap of 0.05 at either side and about 0.1
    /// in front and behind.
    /// </summary>
    private static readonly Vector3 PropBox = new(0.9f, 1f, 1.2f);
    private static readonly Vector3 MarkerBox = new(0.3f, 0.3f, 0.3f);

    /// <summary>
    /// Each rule doubles as part of a sprite name: "323212313" needs a TileSpriteType member called
    /// Water323212313. A rule without its member makes Enum.Parse throw when the water tile is
    /// built, not when the templates are registered.
    /// </summary>
    private static readonly string[] WaterRules =
    [
        "323212313",
        "313212313",
        "313212323",
        "322211211",
        "323111111",
        "223112113",
        "311211311",
        "111111111",
        "113112113",
        "311211323",
        "111111222",
        "112112222",
        "222212222",
        "222211212",
        "323111212",
        "323111211",
        "323111112",
        "323112213",
        "312211312",
        "212111212",
        "211111212",
        "112111212",
        "213112212",
        "312211311",
        "212111111",
        "212111112",
        "212111211",
        "213112113",
        "311211312",
        "111111212",
        "112111211",
        "211111112",
        "112112212",
        "312211323",
        "212111323",
        "211111323",
        "112111323",
        "213112323",
        "323211323",
        "323111323",
        "323112323",
        "111111112",
        "111111211",
        "112111112",
        "211111211",
        "112111111",
        "211111111",
    ];

    /// <summary>Registers every tile template and the timber log; the boot calls it before the tile pools fill.</summary>
    public static void RegisterAll(TemplateRegistry registry)
    {
        // Builder runs here, once per entry, but it only chooses an action; the objects are made
        // when that action is run with a root.
        foreach (var (type, name, _) in TileAssets.Entries)
            registry.Register(TileAssets.Key(type, name), Builder(type));
        // The log is registered apart from the loop because it has no TileType and is found by its
        // fixed key.
        registry.Register(TimberLogKey, BuildLog);
    }

    /// <summary>
    /// Types without an arm of their own fall to the last one, which makes a flat picture on the
    /// NPC layer with no collider and no footprint. That arm and the crack arm cast the type's
    /// number straight to TileSpriteType, so a new type handled there needs a sprite kind with the
    /// same number.
    /// </summary>
    private static Action<SceneObject> Builder(TileType type) => type switch
    {
        TileType._11000_Grass => static root => Floor(root),
        TileType._11010_LeftEdge => static root => SideEdge(root, TileType._11010_LeftEdge, TileSpriteType.LeftEdge),
        TileType._11011_RightEdge => static root => SideEdge(root, TileType._11011_RightEdge, TileSpriteType.RightEdge),
        TileType._11012_TopEdge => TopEdge.Build,
        TileType._11013_BottomEdge => static root => Bottom(root),
        TileType._21001_Stone => static root => Random(root, TileType._21001_Stone, TileSpriteType.StoneShadow,
            (TileSpriteType.Stone0, 3), (TileSpriteType.Stone1, 2), (TileSpriteType.Stone2, 1)),
        TileType._21003_Barrel => static root => Random(root, TileType._21003_Barrel, TileSpriteType.BarrelShadow, (TileSpriteType.Barrel, 1)),
        TileType._21004_Spikes => static root => Spikes(root),
        TileType._21006_Water => static root => Water(root),
        TileType._21008_Fence => static root => Fence(root),
        TileType._22001_TimberBottomStart => static root => TimberEnd(root, TileType._22001_TimberBottomStart, TimberTileDirectionType.Bottom),
        TileType._22003_TimberTopStart => static root => TimberEnd(root, TileType._22003_TimberTopStart, TimberTileDirectionType.Top),
        TileType._22006_TimberLeftStart => static root => TimberEnd(root, TileType._22006_TimberLeftStart, TimberTileDirectionType.Left),
        TileType._22008_TimberRightStart => static root => TimberEnd(root, TileType._22008_TimberRightStart, TimberTileDirectionType.Right),
        TileType._22002_TimberTop => static root => Track(root, TileType._22002_TimberTop, TimberTileType.End, TimberTileDirectionType.Top),
        TileType._22004_TimberBottom => static root => Track(root, TileType._22004_TimberBottom, TimberTileType.End, TimberTileDirectionType.Bottom),
        TileType._22005_TimberRight => static root => Track(root, TileType._22005_TimberRight, TimberTileType.End, TimberTileDirectionType.Right),
        TileType._22007_TimberLeft => static root => Track(root, TileType._22007_TimberLeft, TimberTileType.End, TimberTileDirectionType.Left),
        TileType._22009_TimberVertical or TileType._22010_TimberHorizontal or TileType._22015_TimberCross =>
            root => Track(root, type, TimberTileType.None, TimberTileDirectionType.None),
        TileType._5000100_decorTreeLeft or TileType._5000101_decorTreeRight => root => Tree(root, type),
        TileType._5000500_decorCrack0 or TileType._5000501_decorCrack1 or TileType._5000502_decorCrack2 =>
            root => Tile<TileBase>(root, type, LayerType.Edges, (TileSpriteType)(int)type, order: EdgeOrder + 1),
        TileType._10000_Tutor1 => static root => Tutor<TutorText1Tile>(root, TileType._10000_Tutor1, "Drag to move"),
        TileType._10001_Tutor2 => static root => Tutor<TileBase>(root, TileType._10001_Tutor2, "Let go to shoot"),
        TileType._10002_Tutor3 => static root => Tutor<TutorText3Tile>(root, TileType._10002_Tutor3, "The door opens when the room is clear"),
        _ => root => Tile<TileBase>(root, type, LayerType.NPC, (TileSpriteType)(int)type, order: DecorOrder),
    };

    private static void Floor(SceneObject root)
    {
        // One floor tile covers two by two cells, 2 by 2.82, which matches the floor layer's step
        // in RoomRig: a cell of 2 plus a gap of 0.82 in depth.
        var size = Cell * 2f;
        Tile<TileBase>(root, TileType._11000_Grass, LayerType.Floor, TileSpriteType.Grass, size, FloorOrder);
        Nav(root, NavCellKind.Floor, size);
    }

    // Side walls are three rows tall, centred on their row.
    private static void SideEdge(SceneObject root, TileType type, TileSpriteType kind)
    {
        var size = Cell with { Y = Cell.Y * 3f };
        Tile<TileBase>(root, type, LayerType.Edges, kind, size, EdgeOrder);
        // Ground depth becomes the box's Z, here 1.41 * 3 = 4.23, and the 2 is the wall's height.
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.MapEdges, new Vector3(size.X, 2f, size.Y));
        Nav(root, NavCellKind.Edge, size);
    }

    // The wall under the room covers the two rows below the last one, with fog beyond it.
    private static void Bottom(SceneObject root)
    {
        var tile = Tile<BottomEdge>(root, TileType._11013_BottomEdge, LayerType.Edges, TileSpriteType.BottomEdge, new Vector2(RoomWidth, Cell.Y), EdgeOrder);
        // Fog is centred one and a half rows below the tile and is two rows deep, so it runs from
        // 2.5 to 0.5 rows below and begins where the wall ends.
        tile.spriteDependency1 = Binding(root, TileSpriteType.Fog, new Vector2(RoomWidth, Cell.Y * 2f), EdgeOrder, new Vector3(0f, 0f, -Cell.Y * 1.5f));
        var wall = new SceneObject("wall", root.Transform);
        // Moved up half a row, the two-row wall spans from half a row below the tile's centre to
        // one and a half rows above it. Collider and footprint sit on this child, so both take the
        // same shift.
        wall.Transform.LocalPosition = new Vector3(0f, 0f, Cell.Y * 0.5f);
        Box(wall, Glimmora.Platform.Physics.PhysicsLayers.MapEdges, new Vector3(RoomWidth, 2f, Cell.Y * 2f));
        Nav(wall, NavCellKind.Edge, new Vector2(RoomWidth, Cell.Y * 2f));
    }

    /// <summary>
    /// At least one look is required, since the first serves as the picture until the tile chooses
    /// among the weighted sprites.
    /// </summary>
    private static void Random(SceneObject root, TileType type, TileSpriteType shadow, params (TileSpriteType Kind, int Weight)[] looks)
    {
        var tile = Tile<RandomTile>(root, type, LayerType.Props, looks[0].Kind, order: PropOrder);
        // The shadow is shifted a little to the side and towards the bottom of the room, and
        // ordered one step below the prop so that it shows from under it.
        tile.spriteDependency1 = Binding(root, shadow, Cell, PropOrder - 1, new Vector3(0.1f, 0f, -0.1f));
        tile.sprites = Array.ConvertAll(looks, look => new TileWithWeight { spriteType = look.Kind, weight = look.Weight, sprite = MapStyles.DefaultSprite(look.Kind) });
        Prop(root);
    }

    private static void Fence(SceneObject root)
    {
        var tile = Tile<FenceTile>(root, TileType._21008_Fence, LayerType.Props, TileSpriteType.Fence, order: PropOrder);
        // These bindings start empty but not null, so the template itself draws just the main
        // fence picture.
        tile.spriteDependency1 = tile.spriteDependency2 = tile.spriteDependency3 = tile.spriteDependency4 = tile.spriteDependency5 = new SpriteDependency();
        Prop(root);
    }

    /// <summary>
    /// The footprint takes the full cell while the collider is a little smaller, so path finding
    /// keeps walkers farther out than physics alone would.
    /// </summary>
    private static void Prop(SceneObject root)
    {
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.MapProps, PropBox);
        Nav(root, NavCellKind.Props, Cell);
    }

    private static void Spikes(SceneObject root)
    {
        var tile = Tile<SpikesTile>(root, TileType._21004_Spikes, LayerType.Traps, TileSpriteType.Spikes, order: TrapOrder);
        tile.spriteDependency1 = Binding(root, TileSpriteType.SpikesShadow, Cell, TrapOrder - 1);
        // A trigger reports the hero without stopping him, and no footprint is added, so paths may
        // lead across the spikes.
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.Traps, PropBox, trigger: true);
    }

    private static void Water(SceneObject root)
    {
        var tile = Tile<RuleTile>(root, TileType._21006_Water, LayerType.Water, TileSpriteType.Water111111111, order: WaterOrder);
        tile.patterns = Array.ConvertAll(WaterRules, rule => new RulePattern { pattern = rule, spriteType = Enum.Parse<TileSpriteType>("Water" + rule) });
        // Water gets a footprint but no collider, which is why shots pass over it while walkers go
        // around.
        Nav(root, NavCellKind.Water, Cell);
    }

    /// <summary>
    /// Despite the name, this builds the tiles marked Start, where a log sets out; the tiles marked
    /// End come from Track.
    /// </summary>
    private static void TimberEnd(SceneObject root, TileType type, TimberTileDirectionType direction)
    {
        var tile = Tile<TimberEndTile>(root, type, LayerType.Traps, KindOf(type), order: TrapOrder);
        (tile.timberTileType, tile.timberTileDirectionType, tile.timberTemplate) = (TimberTileType.Start, direction, TimberLogKey);
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.Traps, MarkerBox, trigger: true);
    }

    /// <summary>
    /// Serves the end tiles, which carry a direction, and the straight and crossing pieces, which
    /// have None for both kind and direction. None of them is given a log template.
    /// </summary>
    private static void Track(SceneObject root, TileType type, TimberTileType kind, TimberTileDirectionType direction)
    {
        var tile = Tile<TimberTile>(root, type, LayerType.Traps, KindOf(type), order: TrapOrder);
        (tile.timberTileType, tile.timberTileDirectionType) = (kind, direction);
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.Traps, MarkerBox, trigger: true);
    }

    private static void BuildLog(SceneObject root)
    {
        var log = root.AddComponent<Timber>();
        log.layer = LayerType.Traps;
        // Body and trigger box share the root, so moving the body carries the box and both
        // pictures with it.
        log.rb = root.AddComponent<KinematicBody>();
        Box(root, Glimmora.Platform.Physics.PhysicsLayers.Traps, new Vector3(0.8f, 1f, 0.8f), trigger: true);
        // The two pictures hang on separate objects so that either can be shown alone, according
        // to the way the log travels. Both are left active here.
        log.horizontal = new SceneObject("horizontal", root.Transform);
        log.vertical = new SceneObject("vertical", root.Transform);
        log.horizontalSpriteDependency2 = Binding(log.horizontal, TileSpriteType.SawHorizontal, new Vector2(1f, 0.6f), TrapOrder + 1);
        log.verticalSpriteDependency1 = Binding(log.vertical, TileSpriteType.SawVertical, new Vector2(0.6f, 1f), TrapOrder + 1);
        log.particles = new SceneObject("particles", root.Transform).Transform;
    }

    private static void Tree(SceneObject root, TileType type)
    {
        var tile = Tile<TileBase>(root, type, LayerType.EdgesDecor, TileSpriteType.DecorTree, Cell * 1.4f, EdgeOrder + 1);
        // Both trees use one picture; the right one is mirrored.
        tile.FlipX(type == TileType._5000101_decorTreeRight);
    }

    private static void Tutor<T>(SceneObject root, TileType type, string words) where T : TileBase, new()
    {
        // With None as its kind the tile has no picture, and the words on the root are all that is
        // seen.
        var tile = Tile<T>(root, type, LayerType.NPC, TileSpriteType.None, order: DecorOrder);
        var text = root.AddComponent<WorldText>();
        (text.Text, text.Size, text.Facing, text.Color) = (words, 0.5f, RenderFacing.Ground, new Color(1f, 1f, 1f, 0.85f));
        // The two tile classes with a text field are handed the label; a plain TileBase, as for
        // the second hint, has nowhere to keep it and its words stay as set.
        if (tile is TutorText1Tile tutor)
            tutor.text = text;
        else if (tile is TutorText3Tile hint)
            hint.text = text;
    }

    /// <summary>
    /// The sprite kind is the type's name after its number. For _22009_TimberVertical the search
    /// starts at 1 to skip the leading underscore, finds the next at 6, and the text from 7 on is
    /// TimberVertical. Renaming either enum member alone makes the parse throw when the tile is
    /// built.
    /// </summary>
    private static TileSpriteType KindOf(TileType type) => Enum.Parse<TileSpriteType>(type.ToString()[(type.ToString().IndexOf('_', 1) + 1)..]);
}
