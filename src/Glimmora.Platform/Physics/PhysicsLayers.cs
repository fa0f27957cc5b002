namespace Glimmora.Platform.Physics;

/// <summary>
/// The 32 named physics layers. Indexes are fixed so masks built from them never change:
/// 0 "Default", 1 "Map_Props", 2 "Map_Edges", 3 "Character_Team0", 4 "Character_Team1",
/// 5 "Bullet_Team0", 6 "Bullet_Team1", 7 "Loot", 8 "Npc", 9 "Traps", 10 "Mines"; 11 to 31 unnamed.
/// Layer 31 must stay unnamed: an unknown name gives -1, and 1 &lt;&lt; -1 is bit 31, so such a mask
/// then matches nothing.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Unknown = -1;

    public const int Default = 0;
    public const int MapProps = 1;
    public const int MapEdges = 2;
    public const int CharacterTeam0 = 3;
    public const int CharacterTeam1 = 4;
    public const int BulletTeam0 = 5;
    public const int BulletTeam1 = 6;
    public const int Loot = 7;
    public const int Npc = 8;
    public const int Traps = 9;
    public const int Mines = 10;

    private static readonly string[] Names = BuildNames();

    /// <summary>The index of the named layer, or -1 when no layer has that name (case-sensitive).</summary>
    public static int NameToLayer(string? name) =>
        string.IsNullOrEmpty(name) ? Unknown : Array.IndexOf(Names, name);

    /// <summary>The name of the layer, or the empty text for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) =>
        layer is >= 0 and < Count ? Names[layer] : string.Empty;

    private static string[] BuildNames()
    {
        var names = new string[Count];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[MapProps] = "Map_Props";
        names[MapEdges] = "Map_Edges";
        names[CharacterTeam0] = "Character_Team0";
        names[CharacterTeam1] = "Character_Team1";
        names[BulletTeam0] = "Bullet_Team0";
        names[BulletTeam1] = "Bullet_Team1";
        names[Loot] = "Loot";
        names[Npc] = "Npc";
        names[Traps] = "Traps";
        names[Mines] = "Mines";
        return names;
    }
}
