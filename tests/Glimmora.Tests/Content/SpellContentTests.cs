/*
 * Checks the content that spells, mines, the mandrake and ability icons refer to by name against
 * the templates, sprites and managers of a running main scene. Each test takes its objects from
 * the managers or makes them from the template registry, then inspects the components without
 * playing a spell. The scene host must exist first, because the registry and the managers are
 * reached through static members.
 */
using AI.Summons;
using Abilities;
using Character.Summons;
using Debuffs;
using FX;
using Glimmora.Content.Art;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Content;

/// <summary>What the abilities and spells need of the content: every effect a spell names, the mines, the bolt, the mandrake and the icons.</summary>
public sealed class SpellContentTests : IDisposable
{
    private readonly MainSceneHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows the engine that is current at that moment.
    /// </summary>
    private static TemplateRegistry Templates => Engine.Current.Service<TemplateRegistry>();

    [Fact]
    public void Every_spell_and_ability_effect_has_a_template_and_those_a_spell_must_stop_loop_until_stopped()
    {
        var fx = FXManager.Required;
        // The two lists differ in how an effect ends: a lasting one loops until its spell stops
        // it, a burst must run out by itself. An effect added to the manager is covered only once
        // it is put in one of them.
        FXElement[] lasting = [fx.fireFieldFX, fx.thunderboltMarkFX, fx.fireStrikeFX, fx.fallDownFireballMarkFX, fx.fallDownFireballBulletFX];
        FXElement[] bursts = [fx.thunderboltFX, fx.fallDownFireballExplosionFX, fx.healFX, fx.hpBoostFX, fx.strongHeartFX, fx.bloodthirstFX, fx.explosionAtDeath];
        // HasEffect is tested first, so an element without an effect fails here with a message
        // before its name is looked up.
        foreach (var element in lasting.Concat(bursts))
            Assert.True(element.HasEffect && Templates.Contains(element.effect!), $"no template '{element.effect}'");
        Assert.All(lasting, element => Assert.True(Templates.Instantiate(element.effect!).GetComponent<ParticleSystem>()!.Loop, element.effect));
        Assert.All(bursts, element => Assert.False(Templates.Instantiate(element.effect!).GetComponent<ParticleSystem>()!.Loop, element.effect));
        Assert.Equal(2, fx.thunderboltAnimatorTemplate!.lines.Length);
    }

    [Theory]
    [InlineData(DebuffsDataContainer.Mine.FragPath, MineType.Frag)]
    [InlineData(DebuffsDataContainer.Mine.FirePath, MineType.Fire)]
    [InlineData(DebuffsDataContainer.Mine.FreezePath, MineType.Freeze)]
    [InlineData(DebuffsDataContainer.Mine.PoisonPath, MineType.Poison)]
    public void Each_mine_loads_with_its_kind_a_trigger_that_meets_monsters_and_its_two_effects(string path, MineType type)
    {
        // Ties the case's path to the container's mine members; it proves membership, while the
        // kind is checked on the instantiated mine below.
        Assert.Contains(path, new[] { DebuffsDataContainer.Mine.FragMine, DebuffsDataContainer.Mine.FireMine, DebuffsDataContainer.Mine.FreezeMine, DebuffsDataContainer.Mine.PoisonMine });
        var mine = Templates.Instantiate(path).GetComponent<MineObject>()!;
        Assert.Equal(type, mine.type);
        // The pattern also fails when there is no collider.
        Assert.True(mine.GetComponent<SphereCollider>() is { IsTrigger: true, Radius: 1.5f });
        // A trigger on a layer that the matrix keeps apart from this team's would never be touched
        // by it.
        Assert.True(PhysicsWorld.Current.Matrix.Collides(mine.Object.Layer, PhysicsLayers.CharacterTeam1));
        Assert.True(Templates.Contains(mine.explosionFX.effect!) && Templates.Contains(mine.endFX.effect!));
    }

    [Fact]
    public void The_mandrake_is_on_the_heros_side_with_its_tuning_and_every_ability_has_an_icon()
    {
        // IsType demands exactly this class, not a subclass, and returns the summon already cast.
        var mandrake = Assert.IsType<MandrakeAI>(SummonsManager.Required.templates[SummonType.Mandrake]);
        Assert.Equal((12f, 4f, 20f, 1.5f, 8f), (mandrake.force, mandrake.radius, mandrake.speed, mandrake.cooldown, mandrake.duration));
        // The whole list is compared, so a further enemy team fails as well as a missing one.
        Assert.Equal([1], mandrake.character!.attributes.enemyTeams.DefaultValue);
        Assert.All(AbilitiesManager.Required.Abilities, static a => Assert.NotNull(SpriteLibrary.Find(a.Sprite!)));
    }
}
