namespace Glimmora.Platform.Physics;

/// <summary>
/// The 32 named physics layers. Layer 31 stays unnamed so that a mask built from an unknown name
/// (1 &lt;&lt; -1 is bit 31) matches nothing.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    private static readonly string[] Names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "Map_Props", "Map_Edges", "Character_Team0", "Character_Team1", "Bullet_Team0", "Bullet_Team1", "", "",
        "", "", "", "", "", "", "", "",
        "", "", "", "", "", "", "", "",
    ];

    /// <summary>The index of the layer called <paramref name="name"/>, or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";
}
