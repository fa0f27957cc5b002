using System.Collections;
using System.Numerics;
using Character;
using Character.Summons;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Magic;
using Nubrick.Helpers;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Content.Samples;

/// <summary>
/// Casts the sample's spells over and over on the monsters standing round the hero, each at its own rhythm and so
/// that a bolt, a field and the orbs are always on screen; keeps everyone on their feet, calls the mandrake now and
/// then, and walks one monster back and forth across the hero's spot.
/// </summary>
public sealed class SpellsSampleDirector : Behaviour
{
    public const float HeroColumn = 5f;
    public const float HeroRow = 7f;
    public const float WalkSpeed = 1.5f;
    public const float HeroSpeed = 0.5f;

    public static readonly (float Column, float Row)[] MonsterCells = [(2f, 2f), (8f, 2f), (2f, 12f), (8f, 12f), (5f, 11f)];

    public CharacterBase? hero;
    public CharacterBase? walker;
    public List<CharacterBase> monsters = [];

    private static int Monsters => MaskContainer.I.Team1;

    private static FXManager Effects => FXManager.I!;

    protected override void Start()
    {
        StartRoutine(Every(0.45f, Thunder));
        StartRoutine(Every(4f, Field));
        StartRoutine(Every(2.5f, Strikes));
        StartRoutine(Every(3f, Fireball));
        StartRoutine(Every(6f, Turret));
        StartRoutine(Every(12f, Mandrake));
        StartRoutine(Every(1f, Heal));
        StartRoutine(Patrol(walker, 1f, 9f, HeroRow + 1f, WalkSpeed));
        StartRoutine(Patrol(hero, HeroColumn - 1f, HeroColumn + 1f, HeroRow, HeroSpeed));
    }

    // The room stands a few frames after the scene wakes.
    private static IEnumerator Every(float seconds, Action<int> cast)
    {
        yield return new WaitSeconds(0.3f);
        for (var turn = 0; ; turn++)
        {
            cast(turn);
            yield return new WaitSeconds(seconds);
        }
    }

    private void Thunder(int turn)
    {
        var target = monsters[turn % 3 == 2 ? 4 : turn % 3 * 2].Transform.Position;
        MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(target, 1.6f, 0.5f, 40, Monsters,
            Effects.thunderboltMarkFX, Effects.thunderboltFX, ThunderboltAnimatorData.FromSky(target), null));
    }

    private void Field(int turn) =>
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(monsters[3].Transform.Position, 3f, 0.5f, 4.5f, 20, Monsters, Effects.fireFieldFX));

    private void Fireball(int turn) =>
        MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(monsters[1].Transform.Position, 1f, 8f, 10f, 2f, 60, Monsters,
            Effects.fallDownFireballMarkFX, Effects.fallDownFireballBulletFX, Effects.fallDownFireballExplosionFX));

    // A fan of three strips from the left wall, each as long as the fire-strike weapon makes them.
    private void Strikes(int turn)
    {
        foreach (var row in new[] { 4f, 4.6f, 5.2f })
            MagicUtility.FireStrikeSpell.Spawn(new FireStrikeSpellData
            {
                Position = SpellsSample.Cell(0.5f, row), Direction = Vector3.Normalize(new Vector3(1f, 0f, 4.6f - row)), Width = 1f, Distance = 3f,
                TickTimeStep = 0.3f, Duration = 2f, DamagePerTick = 15, Layer = Monsters, FX = Effects.fireStrikeFX,
            });
    }

    private void Turret(int turn)
    {
        if (hero is { Weapon: RangedWeapon weapon })
            MagicUtility.TurretSpell.Spawn(new TurretSpellData(hero, BulletType.OrbElemental, weapon, SpellsSample.Cell(1f, 9.5f), new Vector3(1.2f, 0f, 0f), 3, 1f));
    }

    private void Mandrake(int turn)
    {
        if (hero is not null)
            SummonsManager.I?.Spawn(SummonType.Mandrake, hero.Transform.Position + new Vector3(1.5f, 0f, -1.5f))?.StartAI();
    }

    private void Heal(int turn)
    {
        foreach (var fighter in monsters.Append(walker).Append(hero))
            if (fighter is not null)
                fighter.attributes.curHp.Value = fighter.attributes.maxHp.Value;
    }

    // Back and forth along a row: the hero steps off each mine it lays, and the walker, a row lower, sets them off.
    private static IEnumerator Patrol(CharacterBase? fighter, float fromColumn, float toColumn, float row, float speed)
    {
        var (left, right) = (SpellsSample.Cell(fromColumn, row), SpellsSample.Cell(toColumn, row));
        var towards = right;
        while (fighter is not null)
        {
            fighter.MoveTo(VectorMath.MoveTowards(fighter.Transform.Position, towards, speed * Time.DeltaTime));
            if (fighter.Transform.Position == towards)
                towards = towards == right ? left : right;
            yield return null;
        }
    }
}
