using System.Numerics;
using AI.Monsters;
using Character;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>Test monsters of the booted game that only stand where they are put, listed by the monster manager.</summary>
internal static class StandingMonsters
{
    public static MonsterCharacter At(Vector3 at, int hitPoints = 100000)
    {
        var root = new SceneObject("standing monster");
        var behaviour = root.AddComponent<AIBase>();
        var body = FighterBodies.Build<MonsterCharacter>(root.Transform, FighterTemplates.TestFighter, FighterTemplates.TestFighter);
        behaviour.character = body;
        behaviour.Init();
        body.attributes.takeDamageStep.Value = 0f;
        body.attributes.maxHp.Value = hitPoints;
        body.attributes.curHp.Value = hitPoints;
        body.Warp(at);
        // A room with a monster left is a fight: hits count again.
        MonsterManager.Required.MonstersOnScene.Add(behaviour);
        MonsterManager.Required.UpdateIsAllMonstersKilled();
        return body;
    }

    /// <summary>Hit points lost so far.</summary>
    public static int Lost(this CharacterBase monster) => monster.attributes.maxHp.Value - monster.attributes.curHp.Value;
}
