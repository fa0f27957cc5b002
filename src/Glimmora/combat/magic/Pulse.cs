using System.Collections;
using System.Numerics;
using AI.Monsters;
using Character;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace Magic.Impulse;

/// <summary>
/// A radial knock-back of every monster on the scene: the push falls off linearly to zero at the radius and reaches
/// each monster when the wave has travelled to it. The pushes wait on the shared runner, whatever the room does
/// meanwhile; a wave that does not spread (speed 0) never arrives, so it starts no wait at all.
/// </summary>
public static class Pulse
{
    public static void Impulse(ImpulseData data)
    {
        if (MonsterManager.I is not { } monsters || !(data.Speed > 0f))
            return;
        foreach (var controller in monsters.MonstersOnScene)
        {
            if (controller.character is not { } character)
                continue;
            // Measured to the body: the behaviour's own node stays where the monster was made.
            var away = character.Transform.Position - data.Position;
            var distance = away.Length();
            var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
            var t = data.Radius > 0f ? Math.Clamp(distance / data.Radius, 0f, 1f) : 0f;
            RoutineRunner.I.Run(Push(character, direction * (data.Force * (1f - t)), distance / data.Speed));
        }
    }

    private static IEnumerator Push(CharacterBase character, Vector3 back, float delay)
    {
        yield return new WaitSeconds(delay);
        if (character.Exists)
            character.ApplyBack(back);
    }
}
