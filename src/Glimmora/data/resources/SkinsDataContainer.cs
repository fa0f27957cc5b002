/*
 * Keeps a fixed table of skin keys that is filled at construction, which leaves both load methods
 * nothing to do.
 */
using Nubrick.Data;
using SchoolMagic;

namespace Data.Skins;

/// <summary>The asset key of the hero's skin template per magic school.</summary>
public sealed class SkinsDataContainer : DataContainerBase
{
    /// <summary>
    /// Indexing with a school not listed here throws KeyNotFoundException.
    /// </summary>
    public IReadOnlyDictionary<MagicType, string> PlayerSkins { get; } = new Dictionary<MagicType, string>
    {
        [MagicType.Fire] = "Templates/PlayerSkins/skin_node_fire",
        [MagicType.Water] = "Templates/PlayerSkins/skin_node_water",
        [MagicType.Earth] = "Templates/PlayerSkins/skin_node_earth",
    };

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
