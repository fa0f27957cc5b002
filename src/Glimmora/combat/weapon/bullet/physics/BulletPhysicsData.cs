namespace Weapon.Bullet.Physics;

/// <summary>The editor-set parameters of one kind of motion law; every bullet gets a fresh law built from them.</summary>
public class BulletPhysicsData<T> where T : BulletPhysicsBase, new()
{
    public bool ignoreProps;
    public bool ignoreEdges;
    public bool ignoreCharacters;

    public virtual T BuildPhysics() => new()
    {
        IgnoreProps = ignoreProps,
        IgnoreEdges = ignoreEdges,
        IgnoreCharacters = ignoreCharacters,
    };
}
