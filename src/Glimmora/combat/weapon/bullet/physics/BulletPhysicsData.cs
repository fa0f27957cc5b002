namespace Weapon.Bullet.Physics;

/// <summary>
/// The editor-set parameters of one kind of motion law: a new law built from them, or a bullet's own law of the
/// kind set anew from them for a weapon's shot.
/// </summary>
public class BulletPhysicsData<T> where T : BulletPhysicsBase, new()
{
    public bool ignoreProps;
    public bool ignoreEdges;
    public bool ignoreCharacters;

    public T BuildPhysics() => PhysicsFor(null);

    /// <summary>
    /// A law with these parameters: the one of this kind that <paramref name="bullet"/> keeps for weapons' shots, set
    /// back as fresh, or a new one without a bullet.
    /// </summary>
    public T PhysicsFor(BulletBase? bullet)
    {
        if (bullet is null)
            return Configure(new T());
        var law = bullet.WeaponLaw<T>();
        law.Reset();
        return Configure(law);
    }

    /// <summary>Gives a fresh <paramref name="law"/> these parameters.</summary>
    protected virtual T Configure(T law)
    {
        (law.IgnoreProps, law.IgnoreEdges, law.IgnoreCharacters) = (ignoreProps, ignoreEdges, ignoreCharacters);
        return law;
    }
}
