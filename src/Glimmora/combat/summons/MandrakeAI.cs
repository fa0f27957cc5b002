using System.Collections;
using System.Numerics;
using AI.Monsters;
using Character.Summons;
using Glimmora.Platform.Loop;
using Magic.Impulse;

namespace AI.Summons;

/// <summary>
/// The mandrake: it stands where it was called for its time, keeps turning to the closest enemy and, at its rhythm,
/// sends out a knock-back pulse from where it stands at each ranged attack's moment. When its time is up (tested at
/// the top of each cycle, so a begun cycle runs to its end) it plays its death and is released.
/// </summary>
public sealed class MandrakeAI : AIBase
{
    public float force;
    public float radius;
    public float speed;
    public float cooldown;
    public float duration;

    /// <summary>Game time of its call.</summary>
    public float initTime;

    /// <summary>The last enemy position it turned to; the world origin until it has seen one.</summary>
    public Vector3 position;

    public override void Init()
    {
        base.Init();
        character?.DisableCollisions();
        initTime = Time.TimeSinceStart;
    }

    public override IEnumerator AILoop()
    {
        var body = character!;
        while (Time.TimeSinceStart - initTime < duration)
        {
            var here = body.Transform.Position;
            var attributes = body.attributes;
            if (MonsterManager.Required.FindClosestEnemy(here, attributes.enemyTeams) is { } enemy)
                position = enemy.Transform.Position;
            yield return LookAtPoint(position, attributes.baseRotationSpeed.Value);
            var pulse = new ImpulseData(here, force, radius, speed, [.. attributes.enemyTeams.Value]);
            if (body.Skin is { } skin)
                skin.AttackRange(() => Pulse.Impulse(pulse), 1f);
            else
                Pulse.Impulse(pulse);
            // A cycle always spans a frame at the least, so no rhythm can hold the frame up.
            yield return cooldown > 0f ? Wait(cooldown) : null;
        }
        if (body.Skin is { } dying)
            dying.Died(true, Leave);
        else
            Leave();
    }

    private void Leave() => SummonsManager.I?.Release(this);
}
