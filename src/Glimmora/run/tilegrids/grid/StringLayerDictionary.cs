using Nubrick.Helpers;
using TileGrids.Layer;

namespace TileGrids.Grid;

/// <summary>The room's tile layers by kind, in the order the scene lists them.</summary>
public sealed class StringLayerDictionary : SerializedMap<LayerType, LayerBase>
{
}
