using Nubrick.Helpers.Singleton;

namespace Weapon.Bullet;

/// <summary>The pooled bullets of every weapon. Until weapons fire, it only takes part in the boot.</summary>
public sealed class BulletsManager : SingleScript<BulletsManager>
{
    public bool IsInitialized { get; private set; }

    public void Init() => IsInitialized = true;
}
