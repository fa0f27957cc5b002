namespace Character.Attributes;

/// <summary>The stats of a character that the talents modify.</summary>
public sealed class AttributesContainer
{
    public AttributeBase<float> baseCharacterDamageFactor = new();
    public AttributeBase<float> baseBossDamageFactor = new();
    public AttributeBase<float> baseCriticalDamageFactor = new();
    public AttributeBase<float> baseMovementSpeed = new();
    public AttributeBase<float> baseBulletSpeedFactor = new();
    public AttributeBase<float> baseAttackSpeed = new();
    public AttributeBase<int> baseBulletDamageBlock = new();
    public AttributeBase<int> baseCollisionDamageBlock = new();
    public AttributeBase<float> baseEvasionChance = new();
}
