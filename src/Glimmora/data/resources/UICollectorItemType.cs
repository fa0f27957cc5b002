/*
 * Keys the fly-in sprites; SoftTemplate looks its own up under Soft.
 */
namespace Data.ResourcesData;

public enum UICollectorItemType
{
    None = 0,
    Soft = 1,
    Hard = 2,
    Energy = 3,
}
