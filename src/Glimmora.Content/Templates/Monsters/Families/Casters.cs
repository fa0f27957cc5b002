using System.Numerics;
using AI.Monsters;
using Character;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The casters: the tornado mage, the fireball mage and the bolt imp with its bolt held over its head.
/// </summary>
internal static class Casters
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3081_TornadoMageLv1, Look("tornado_mage", 1.05f), "Monster3081", static () => new AI3081 { waitDuration = 0.8f, moveDuration = 1f, cooldownAfterAttack = 0.8f }),
        new(_3034_FireballMage, Look("fireball_mage", 1.05f), Melee, static () => new AI3034
        {
            waitDuration = 1f, cooldownAfterMoving = 1.2f, moveDuration = 0.8f, height = 6f, speed = 12f, diameter = 2f,
        }),
        new(_3032_, Look("bolt_imp", 1f), "Monster3032",
            static () => new AI3032 { moveDuration = 0.8f, cooldownAfterMovement = 0.5f, cooldownAfterAttack = 1f }) { Dress = LoadedBolt },
    ];

    // A bolt held over the imp's head: it goes when the shot leaves and comes back once the shot has ended.
    private static void LoadedBolt(CharacterBase body)
    {
        var skin = body.Skin!;
        var bolt = new SceneObject("loaded bolt", skin.Transform).AddComponent<SpriteRenderer>();
        (bolt.Sprite, bolt.Size) = ("bolt_imp_bolt", new Vector2(0.22f, 0.66f));
        bolt.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        skin.objectsAfterAttack.Add(bolt.Object);
    }
}
