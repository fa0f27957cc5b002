using Glimmora.Platform.Physics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Helpers;

/// <summary>The physics layer masks of props, edges and the two character teams. An unknown layer gives bit 31, which matches nothing.</summary>
public sealed class MaskContainer : NSSingleton<MaskContainer>
{
    public MaskContainer()
    {
        Props = MaskOf("Map_Props");
        Edges = MaskOf("Map_Edges");
        PropsAndEdges = Props | Edges;
        Team0 = MaskOf("Character_Team0");
        Team1 = MaskOf("Character_Team1");
    }

    public int Props { get; }

    public int Edges { get; }

    public int PropsAndEdges { get; }

    public int Team0 { get; }

    public int Team1 { get; }

    /// <summary>The mask of the other team's characters: team 1 for team 0, else team 0. Asked per bullet per step, so it builds no name.</summary>
    public int AnotherTeam(int team) => team == 0 ? Team1 : Team0;

    /// <summary>The mask of the team's own characters: team 0 for team 0, else team 1.</summary>
    public int OwnTeam(int team) => team == 0 ? Team0 : Team1;

    private static int MaskOf(string layerName) => 1 << (PhysicsLayers.NameToLayer(layerName) & 31);
}
