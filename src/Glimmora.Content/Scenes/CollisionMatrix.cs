using Glimmora.Platform.Physics;

namespace Glimmora.Content.Scenes;

/// <summary>
/// Which layers raise trigger and contact events in the main scene: each side's bullets touch the other side's
/// fighters and the room's props and walls (never other bullets), fighters of the two sides touch, and traps,
/// event characters and the exit touch the hero; mines touch monsters. The default layer keeps touching everything.
/// </summary>
public static class CollisionMatrix
{
    private static readonly (int A, int B)[] Pairs =
    [
        (PhysicsLayers.BulletTeam0, PhysicsLayers.CharacterTeam1),
        (PhysicsLayers.BulletTeam1, PhysicsLayers.CharacterTeam0),
        (PhysicsLayers.BulletTeam0, PhysicsLayers.MapProps),
        (PhysicsLayers.BulletTeam0, PhysicsLayers.MapEdges),
        (PhysicsLayers.BulletTeam1, PhysicsLayers.MapProps),
        (PhysicsLayers.BulletTeam1, PhysicsLayers.MapEdges),
        (PhysicsLayers.CharacterTeam0, PhysicsLayers.CharacterTeam1),
        (PhysicsLayers.Traps, PhysicsLayers.CharacterTeam0),
        (PhysicsLayers.Npc, PhysicsLayers.CharacterTeam0),
        (PhysicsLayers.Mines, PhysicsLayers.CharacterTeam1),
    ];

    public static void Configure(LayerMatrix matrix)
    {
        for (var a = 0; a < PhysicsLayers.Count; a++)
            for (var b = a; b < PhysicsLayers.Count; b++)
                matrix.SetCollides(a, b, a == PhysicsLayers.Default || b == PhysicsLayers.Default);
        foreach (var (a, b) in Pairs)
            matrix.SetCollides(a, b, true);
    }
}
