/*
 * Plays the spells sample for fifteen seconds without input and checks that everything it should
 * show has appeared. Spells, orbs and mines come and go, so a look at the last frame would miss
 * some of them. The loop therefore samples the scene after every step, keeping the highest count
 * of each thing and a set of the mines seen, and the assertions read those totals.
 */
using Character.Summons;
using Debuffs;
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Magic;

namespace Glimmora.Tests.Content;

/// <summary>The spells sample plays on by itself: every spell is cast, the orbs circle, mines go off and the mandrake comes.</summary>
public sealed class SpellsSampleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Fifteen_seconds_of_the_sample_show_every_spell_the_orbs_the_mines_and_the_mandrake()
    {
        GameContent.Register(host.Engine);
        global::Data.GameDataLoader.LoadAll();
        host.Engine.Scenes.Load(SpellsSample.SceneName);
        host.Step(2);
        // Single throws unless exactly one root object carries the director.
        var director = host.Engine.Scenes.ActiveScene.Roots.Select(o => o.GetComponent<SpellsSampleDirector>()).Single(d => d is not null)!;
        var hero = director.hero!;
        var (bolts, fields, strikes, fireballs, turrets, mandrakes, mines) = (0, 0, 0, 0, 0, 0, new HashSet<MineObject>());
        var orbs = 0;

        // 900 frames over fifteen seconds is 60 frames a second.
        for (var frame = 0; frame < 900; frame++)
        {
            host.Step();
            // Only bolts that have struck count, so a spell still waiting to strike does not
            // satisfy the check.
            bolts = Math.Max(bolts, MagicUtility.ThunderboltSpell.SpellsOnScene.Count(static s => s.IsThundered));
            fields = Math.Max(fields, MagicUtility.FireFieldSpell.SpellsOnScene.Count);
            strikes = Math.Max(strikes, MagicUtility.FireStrikeSpell.SpellsOnScene.Count);
            fireballs = Math.Max(fireballs, MagicUtility.FallDownFireballSpell.SpellsOnScene.Count);
            turrets = Math.Max(turrets, MagicUtility.TurretSpell.SpellsOnScene.Count);
            mandrakes = Math.Max(mandrakes, SummonsManager.Required.SummonsOnScene.Count);
            var debuffs = DebuffManager.Required.CharacterDebuffs(hero).ToList();
            // Single makes each frame also require that the hero holds exactly one circle debuff,
            // and likewise one mine debuff below.
            orbs = Math.Max(orbs, debuffs.OfType<CircleDebuff>().Single().Bullets.Count);
            // A mine lies for many frames but enters the set once, and it stays there after
            // leaving the scene so that its end state can be read later.
            if (debuffs.OfType<MineDebuffBase>().Single().MineOnScene is { } mine)
                mines.Add(mine);
        }

        Assert.True(bolts > 0 && fields > 0 && strikes > 0 && fireballs > 0 && turrets > 0 && mandrakes > 0,
            $"bolts {bolts}, fields {fields}, strikes {strikes}, fireballs {fireballs}, turrets {turrets}, mandrakes {mandrakes}");
        Assert.Equal(6, orbs);
        Assert.True(mines.Count(static m => m.IsGone) >= 2, $"{mines.Count} mines laid");
        Assert.Equal(4, mines.Select(static m => m.type).Distinct().Count());
    }
}
