namespace Weapon.Bullet;

/// <summary>Where a bullet body is in its life; every write of the state runs that state's entry action.</summary>
public enum BulletState
{
    /// <summary>Never launched.</summary>
    Inactive = 0,

    /// <summary>Moved by its law and ray-tested every physics step.</summary>
    Active = 1,

    /// <summary>Stopped; its particles fade out for a second.</summary>
    WaitForEffects = 2,

    /// <summary>Done; back to its pool on the next frame.</summary>
    WaitForRelease = 3,

    /// <summary>Shown and alive, but neither moved nor ray-tested by the manager (carried bodies, trigger bullets).</summary>
    NotPhysics = 4,
}
