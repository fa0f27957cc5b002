using System.Numerics;
using Abilities;
using AI.Monsters;
using Character;
using Character.Player;
using Character.Summons;
using Data;
using Data.Global.Chapter;
using Debuffs;
using FX;
using Glimmora.Content.Templates.Abilities;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Summons;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;
using Magic;
using SchoolMagic;
using TileGrids.Grid;
using TileGrids.Tile;
using Weapon.Bullet;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the spells and the abilities that show in a room ("--sample spells"): the fire hero in the
/// middle of a chapter-1 room with six orbs circling it and all four mine kinds laid at its feet in turn, test
/// monsters around it, and the spells cast over and over on them: thunderbolts, a fire field, a fire strike, a
/// falling fireball and a drifting turret; every few seconds the hero calls its mandrake, whose pulses push the
/// monsters away. The hero paces a little, stepping off its mines, and one monster keeps walking past and sets them off.
/// </summary>
public static class SpellsSample
{
    public const string SceneName = "sample_spells";

    public const int Columns = 11;
    public const int Rows = 14;

    private static readonly (int Column, int Row)[] Stones = [(1, 2), (9, 11)];

    private static readonly AbilityType[] HeroAbilities =
    [
        AbilityType.MagicBulletsCirclePlusOne, AbilityType.MagicBulletsCirclePlusOne, AbilityType.MagicBulletsCirclePlusOne,
        AbilityType.FragMine, AbilityType.FireMine, AbilityType.FreezingMine, AbilityType.PoisonMine,
    ];

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    public static Vector3 Cell(float column, float row) =>
        MapController.CenterCellToPosition(0, 0, 0, MapController.TileSize, MapController.TileGap)
        + (MapController.TileSize + MapController.TileGap) * new Vector3(column, 0f, -row);

    private static void Build(Scene scene)
    {
        GameDataLoader.LoadAll();
        RoomViewer.Stand(ChapterType.Chapter1, Grid());
        var managers = new SceneObject("Managers").Transform;
        var bullets = managers.Object.AddComponent<BulletsManager>();
        bullets.templates = BulletTemplates.Objects(managers);
        managers.Object.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.Object.AddComponent<FXManager>());
        var monsters = managers.Object.AddComponent<MonsterManager>();
        var summons = managers.Object.AddComponent<SummonsManager>();
        summons.templates = SummonTemplates.Objects(managers);
        var abilities = managers.Object.AddComponent<AbilitiesManager>();
        AbilityAssets.Fill(abilities);
        abilities.Init();
        bullets.Init();
        MagicUtility.Init();
        var hero = Hero();
        var director = new SceneObject("Director").AddComponent<SpellsSampleDirector>();
        director.hero = hero;
        foreach (var (column, row) in SpellsSampleDirector.MonsterCells)
            director.monsters.Add(Monster(monsters, Cell(column, row)));
        director.walker = Monster(monsters, Cell(1f, SpellsSampleDirector.HeroRow + 1f));
        foreach (var type in HeroAbilities)
            abilities.ApplyTo(type, hero, isShowMessage: false);
    }

    private static int[,] Grid()
    {
        var grid = new int[Rows, Columns];
        foreach (var (column, row) in Stones)
            grid[row, column] = (int)TileType._21001_Stone + 1;
        return grid;
    }

    private static PlayerCharacter Hero()
    {
        var root = new SceneObject("Hero");
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<PlayerCharacter>(root.Transform, "PlayerCharacter", "Hero");
        var templates = Engine.Current.Service<TemplateRegistry>();
        body.skin = templates.Instantiate(GameDataContainer.Skins.PlayerSkins[MagicType.Fire], body.MainNode!.Transform).GetComponent<CharacterSkin>();
        controller.character = body;
        controller.Init();
        body.Weapon = GameWeapons.Get(GameWeapons.Fire);
        body.Warp(Cell(SpellsSampleDirector.HeroColumn, SpellsSampleDirector.HeroRow));
        return body;
    }

    // A test monster whose behaviour only stands: enough for the monster manager to push it and the spells to strike it.
    private static CharacterBase Monster(MonsterManager monsters, Vector3 at)
    {
        var root = new SceneObject("monster");
        var behaviour = root.AddComponent<AIBase>();
        var kind = FighterTemplates.TestFighter;
        var look = FighterTemplates.Looks[kind];
        var body = FighterBodies.Build<MonsterCharacter>(root.Transform, kind, kind, look.Size);
        body.skin = FighterSkins.Build(new SceneObject("skin", body.MainNode!.Transform), look);
        behaviour.character = body;
        behaviour.Init();
        // Hit points that outlast any stretch of the sample between two heals, so nobody falls.
        body.attributes.maxHp.Value = body.attributes.curHp.Value = 100000;
        body.Warp(at);
        monsters.MonstersOnScene.Add(behaviour);
        return body;
    }
}
