using System.Globalization;
using System.Text;
using Character.Attributes;
using Character.Player;
using Glimmora.Platform.UI;

namespace _Debug;

/// <summary>Every stat of the hero, live: its current value against its default, a line each; "Not available" outside a run.</summary>
public sealed class PlayerCharacterInfoDebugScreen : DebugScreenBase
{
    public const float TextSize = 35f;

    private static readonly (string Label, Func<AttributesContainer, (object Value, object Default)> Read)[] Stats =
    [
        ("Team", a => Of(a.team)), ("Lives", a => Of(a.lives)), ("BaseHp", a => Of(a.baseHp)), ("CurHp", a => Of(a.curHp)),
        ("MaxHp", a => Of(a.maxHp)), ("HealFactor", a => Of(a.healFactor)), ("AttackDamage", a => Of(a.baseAttackDamage)),
        ("CharacterDamageFactor", a => Of(a.baseCharacterDamageFactor)), ("BossDamageFactor", a => Of(a.baseBossDamageFactor)),
        ("CriticalDamageFactor", a => Of(a.baseCriticalDamageFactor)), ("CriticalChance", a => Of(a.baseCriticalChance)),
        ("BodyDamage", a => Of(a.baseBodyDamage)), ("TakeDamageStep", a => Of(a.takeDamageStep)), ("AttackSpeed", a => Of(a.baseAttackSpeed)),
        ("AttackDelay", a => Of(a.baseAttackDelay)), ("BulletSpeedFactor", a => Of(a.baseBulletSpeedFactor)),
        ("MovementSpeed", a => Of(a.baseMovementSpeed)), ("RotationSpeed", a => Of(a.baseRotationSpeed)),
        ("BulletDamageBlock", a => Of(a.baseBulletDamageBlock)), ("CollisionDamageBlock", a => Of(a.baseCollisionDamageBlock)),
        ("EvasionChance", a => Of(a.baseEvasionChance)), ("BulletsPerShot", a => Of(a.bulletsPerShot)),
        ("BulletsFrontCount", a => Of(a.bulletsFrontCount)), ("BulletsBackCount", a => Of(a.bulletsBackCount)),
        ("BulletsDiagonalCount", a => Of(a.bulletsDiagonalCount)), ("BulletsSideCount", a => Of(a.bulletsSideCount)),
        ("RicochetForEnemiesCount", a => Of(a.ricochetForEnemiesCount)), ("RicochetForWallsCount", a => Of(a.ricochetForWallsCount)),
        ("HasPiercingCharacters", a => Of(a.hasPiercingCharacters)), ("PiercingCharactersDamageMultiplier", a => Of(a.piercingCharactersDamageMultiplier)),
        ("HasPiercingProps", a => Of(a.hasPiercingProps)), ("PiercingPropsDamageMultiplier", a => Of(a.piercingPropsDamageMultiplier)),
        ("HasPiercingEdges", a => Of(a.hasPiercingEdges)), ("PiercingEdgesDamageMultiplier", a => Of(a.piercingEdgesDamageMultiplier)),
        ("ExpFactor", a => Of(a.expFactor)), ("BloodthirstFactor", a => Of(a.bloodthirstFactor)), ("HeadshotChance", a => Of(a.headshotChance)),
        ("CanPassThroughWalls", a => Of(a.canPassThroughWalls)), ("CanPassThroughWater", a => Of(a.canPassThroughWater)),
        ("BackRatio", a => Of(a.backRatio)), ("GoldDropLevel", a => Of(a.goldDropLevel)), ("ScrollDropLevel", a => Of(a.scrollDropLevel)),
        ("GoldDropGold1", a => Of(a.goldDropGold1)), ("GoldDropGold2", a => Of(a.goldDropGold2)), ("Exp", a => Of(a.exp)),
        ("DropRadius", a => Of(a.dropRadius)), ("HpDrop1", a => Of(a.hpDrop1)), ("HpDrop2", a => Of(a.hpDrop2)), ("HpDrop3", a => Of(a.hpDrop3)),
    ];

    private Label? textMesh;

    public static int LineCount => Stats.Length;

    /// <summary>The hero's stats as the screen writes them.</summary>
    public static string Describe()
    {
        if (RunGuard.Plan is null || PlayerController.I?.Hero is not { } hero)
            return ChapterInfoDebugScreen.NotAvailable;
        var text = new StringBuilder();
        foreach (var (label, read) in Stats)
        {
            var (value, defaultValue) = read(hero.attributes);
            text.Append(label).AppendFormat(CultureInfo.InvariantCulture, ": <color=\"red\"> {0}/{1}</color>{2}", value, defaultValue, "\n");
        }
        return text.ToString();
    }

    public override void Tick()
    {
        if (textMesh is null || !Object.ActiveInHierarchy)
            return;
        textMesh.Text = Describe();
    }

    protected override void OnInit()
    {
        textMesh = Window.NewText(Content);
        textMesh.FontSize = TextSize;
    }

    private static (object, object) Of<T>(AttributeBase<T> attribute) => (attribute.Value!, attribute.DefaultValue!);
}
