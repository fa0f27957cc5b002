using System.Collections;
using Character;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Weapon;

namespace Glimmora.Content.Samples;

/// <summary>Has every test shooter fire at its dummy every second and a half, and keeps the dummies standing.</summary>
public sealed class BulletsSampleDirector : Behaviour
{
    public const float Interval = 1.5f;

    public List<(CharacterBase Shooter, CharacterBase Target)> pairs = [];

    protected override void Start() => StartRoutine(Fire());

    private IEnumerator Fire()
    {
        // The room stands a few frames after the scene wakes; the first volley waits for it.
        yield return new WaitSeconds(0.3f);
        while (true)
        {
            foreach (var (shooter, target) in pairs)
            {
                target.attributes.curHp.Value = target.attributes.maxHp.Value;
                var distance = System.Numerics.Vector3.Distance(shooter.Transform.Position, target.Transform.Position);
                shooter.LookAtPoint(target.Transform.Position);
                shooter.Weapon?.Attack(shooter, new AttackData(distance, target.Transform, 1));
            }
            yield return new WaitSeconds(Interval);
        }
    }
}
