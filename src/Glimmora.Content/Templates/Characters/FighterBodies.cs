using System.Numerics;
using Character;
using Character.Attributes;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// The body every fighter template shares: on its team's layer, a kinematic body whose switch takes it out of the
/// fight, a capsule that bullets and traps meet, a slightly larger trigger through which touching hurts, a
/// navigation agent, and the "main" node its look hangs under. Its stats come from the kind's record.
/// </summary>
public static class FighterBodies
{
    public const float Radius = 0.35f;
    public const float Height = 1.2f;

    public static T Build<T>(Transform parent, string name, string kind, float size = 1f) where T : CharacterBase, new()
    {
        var attributes = AttributesRecord.Load(kind);
        var team = attributes.team.DefaultValue;
        var body = new SceneObject(name, parent) { Layer = PhysicsLayers.NameToLayer("Character_Team" + team) };
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (Radius * size, Height * size, new Vector3(0f, Height * size / 2f, 0f));
        var contact = body.AddComponent<SphereCollider>();
        (contact.IsTrigger, contact.Radius, contact.Center) = (true, (Radius + 0.1f) * size, new Vector3(0f, Radius * size, 0f));
        var character = new T
        {
            attributes = attributes,
            rb = body.AddComponent<KinematicBody>(),
            navMeshAgent = body.AddComponent<NavAgent>(),
            main = new SceneObject("main", body.Transform),
        };
        body.AddComponent(character);
        return character;
    }
}
