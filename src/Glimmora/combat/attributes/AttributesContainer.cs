namespace Character.Attributes;

/// <summary>The fixed stat set of a character.</summary>
public sealed class AttributesContainer
{
    public AttributeBase<int> maxHp = new(500);
    public AttributeBase<int> curHp = new(500);
    public AttributeBase<float> expFactor = new(1f);
    public AttributeBase<float> baseCharacterDamageFactor = new();
    public AttributeBase<float> baseBossDamageFactor = new();
    public AttributeBase<float> baseCriticalDamageFactor = new();
    public AttributeBase<float> baseMovementSpeed = new();
    public AttributeBase<float> baseBulletSpeedFactor = new();
    public AttributeBase<float> baseAttackSpeed = new();
    public AttributeBase<int> baseBulletDamageBlock = new();
    public AttributeBase<int> baseCollisionDamageBlock = new();
    public AttributeBase<float> baseEvasionChance = new();

    /// <summary>Every stat, for the operations that touch them all.</summary>
    private IAttribute[] All =>
    [
        maxHp, curHp, expFactor, baseCharacterDamageFactor, baseBossDamageFactor, baseCriticalDamageFactor,
        baseMovementSpeed, baseBulletSpeedFactor, baseAttackSpeed, baseBulletDamageBlock, baseCollisionDamageBlock,
        baseEvasionChance,
    ];

    public void RemoveAllModifiers()
    {
        foreach (var stat in All)
            stat.RemoveAllModifiers();
    }
}
