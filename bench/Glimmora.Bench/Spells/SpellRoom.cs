using System.Numerics;
using Character.Player;
using Debuffs;
using FX;
using Glimmora.Bench.Monsters;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Magic;
using Nubrick.Helpers;

namespace Glimmora.Bench.Spells;

/// <summary>
/// The monster crowd's room with 60 real monsters standing about (their behaviours off, so what is measured is the
/// spells), the hero with 12 orbs circling it, 3 mines on the floor (laid so that nothing sets them off, so the room
/// stays as it is), 4 fire fields burning for good and 2 thunderbolts flickering. Nobody dies.
/// </summary>
internal static class SpellRoom
{
    public const int Monsters = 60;
    public const int OrbStacks = 6;
    public const int Fields = 4;
    public const int Bolts = 2;

    private static readonly string[] MineKinds = [DebuffsDataContainer.Mine.FragPath, DebuffsDataContainer.Mine.FirePath, DebuffsDataContainer.Mine.FreezePath];

    public static void Populate(GameHost host)
    {
        MonsterCrowd.Populate(host, Monsters, bullets: 0, effects: 0, behave: false);
        DebuffsDataContainer.Mine.Load();
        var random = new System.Random(11);
        // The hero's own shots are the fight's cost, not the spells': it stands by.
        PlayerController.I!.AutoAttack = false;
        var hero = PlayerController.I!.Hero!;
        hero.Weapon = GameWeapons.Get(GameWeapons.Fire);
        DebuffManager.I!.ApplyTo(hero, new CircleDebuff { CircleCountStacks = OrbStacks });
        var templates = Engine.Current.Service<TemplateRegistry>();
        foreach (var kind in MineKinds)
            templates.Instantiate(kind, MonsterCrowd.Walkable(random), Quaternion.Identity).GetComponent<MineObject>()!.SetData(3f, 1.5f, 100, 0, null);
        var effects = FXManager.I!;
        for (var i = 0; i < Fields; i++)
            MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(MonsterCrowd.Walkable(random), 3f, 0.1f, float.MaxValue, 1, MaskContainer.I.Team1, effects.fireFieldFX));
    }

    /// <summary>Two fresh bolts, stepped until they flicker at full length for the next nineteen seconds.</summary>
    public static void CastBolts(GameHost host)
    {
        MagicUtility.ThunderboltSpell.Clear();
        var effects = FXManager.I!;
        var random = new System.Random(13);
        for (var i = 0; i < Bolts; i++)
        {
            var at = MonsterCrowd.Walkable(random);
            var look = ThunderboltAnimatorData.FromSky(at) with { UpdateTimeStep = 0.02f, ThunderDuration = 20f };
            MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(at, 1.5f, 0f, 1, MaskContainer.I.Team1, effects.thunderboltMarkFX, effects.thunderboltFX, look, null));
        }
        host.Step(60);
    }
}
