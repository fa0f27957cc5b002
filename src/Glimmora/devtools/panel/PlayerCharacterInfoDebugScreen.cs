/*
 * Writes a window of lines from a fixed table of the hero's stats. On each tick of an active
 * screen, Describe skips to FirstLine, takes as many entries as fit the text's height and reads
 * their values afresh. OnDrag moves FirstLine by whole lines and carries the rest of the movement
 * over in scrolled. Line positions are indexes into the table, so its order is the order on
 * screen.
 */
using System.Globalization;
using System.Text;
using Character.Attributes;
using Character.Player;
using Glimmora.Platform.UI;

namespace _Debug;

/// <summary>
/// Every stat of the hero, live: its current value against its default, a line each; "Not available" outside a run.
/// The lines that do not fit the panel are reached by dragging the text up and down.
/// </summary>
public sealed class PlayerCharacterInfoDebugScreen : DebugScreenBase, IDragHandler
{
    public const float TextSize = 35f;

    // The layout's line height for the text size.
    private const float LineHeight = TextSize * 1.2f;

    /// <summary>
    /// Each entry pairs a label with a reader for one attribute. The readers take the container as
    /// an argument, so the table is built once and serves whichever hero is current. A new entry is
    /// all a further stat needs, since the line count and scroll limit follow the length.
    /// </summary>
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
    /// <summary>
    /// Drag distance not yet turned into lines, in canvas units; it stays smaller than one line
    /// height in either direction.
    /// </summary>
    private float scrolled;

    public static int LineCount => Stats.Length;

    /// <summary>The first line shown; 0 until the text is dragged.</summary>
    public int FirstLine { get; private set; }

    /// <summary>The hero's stats as the screen writes them, from line <paramref name="first"/> on, <paramref name="count"/> of them.</summary>
    public static string Describe(int first = 0, int count = int.MaxValue)
    {
        // Both a run in a room and a hero are needed, since the values come straight from the
        // hero's attributes.
        if (RunGuard.Plan is null || PlayerController.I?.Hero is not { } hero)
            return ChapterInfoDebugScreen.NotAvailable;
        var text = new StringBuilder();
        // Skip and Take accept ranges beyond the table, so the default count gives every line from
        // the first on.
        foreach (var (label, read) in Stats.Skip(first).Take(count))
        {
            var (value, defaultValue) = read(hero.attributes);
            // The invariant culture keeps the decimal point the same on every device. With a value
            // of 80 and a default of 100, the coloured part reads 80/100.
            text.Append(label).AppendFormat(CultureInfo.InvariantCulture, ": <color=\"red\"> {0}/{1}</color>{2}", value, defaultValue, "\n");
        }
        return text.ToString();
    }

    public override void Tick()
    {
        // The panel ticks hidden screens too, so the text is built only while this one is active.
        if (textMesh is null || !Object.ActiveInHierarchy)
            return;
        textMesh.Text = Describe(FirstLine, VisibleLines);
    }

    /// <summary>A drag up shows later lines, a drag down earlier ones, as the text follows the pointer.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (textMesh is null)
            return;
        // Pointer movement is divided by the canvas scale to match the units of the line height;
        // without a canvas the scale counts as 1.
        scrolled += eventData.Delta.Y / (textMesh.RectTransform.Canvas?.ScaleFactor ?? 1f);
        var lines = (int)(scrolled / LineHeight);
        scrolled -= lines * LineHeight;
        // The last allowed start leaves a full page: 49 stats with 10 visible stop at 39. When
        // everything fits, the inner Max keeps the upper limit at 0, as Clamp throws if it falls
        // below the lower one.
        FirstLine = Math.Clamp(FirstLine + lines, 0, Math.Max(0, Stats.Length - VisibleLines));
    }

    protected override void OnInit()
    {
        // Until this has run, Tick and OnDrag return at once.
        textMesh = Window.NewText(Content);
        (textMesh.FontSize, textMesh.MinFontSize, textMesh.RaycastTarget) = (TextSize, 0f, true);
    }

    /// <summary>
    /// Whole lines that fit, so a height of 430 gives 10 at 42 each. It is at least 1, so a
    /// rectangle with no height still shows a line.
    /// </summary>
    private int VisibleLines => textMesh is null ? Stats.Length : Math.Max(1, (int)(textMesh.RectTransform.Rect.Height / LineHeight));

    /// <summary>
    /// Boxes both values as objects, which lets attributes of different types share one table. The
    /// null-forgiving marks only quiet the compiler; a null is formatted as empty text.
    /// </summary>
    private static (object, object) Of<T>(AttributeBase<T> attribute) => (attribute.Value!, attribute.DefaultValue!);
}
