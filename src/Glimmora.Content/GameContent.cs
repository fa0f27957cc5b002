/*
 * Fills a starting engine's registries in one pass: object templates first, then weapons and map
 * styles, then scenes and samples. Register must run on an engine that already offers a
 * TemplateRegistry, since the template classes all receive that one instance.
 */
using Glimmora.Content.Art.Tiles;
using Glimmora.Content.Samples;
using Glimmora.Content.Scenes;
using Glimmora.Content.Templates.Abilities;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Loot;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Npc;
using Glimmora.Content.Templates.Summons;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Content;

/// <summary>Everything content gives a starting engine: object templates, map styles and the scenes by name (the developer samples too).</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        var templates = engine.Service<TemplateRegistry>();
        TileTemplates.RegisterAll(templates);
        HeroTemplates.RegisterAll(templates);
        FighterTemplates.RegisterAll(templates);
        EffectTemplates.RegisterAll(templates);
        LootTemplates.RegisterAll(templates);
        BulletTemplates.RegisterAll(templates);
        NpcTemplates.RegisterAll(templates);
        MonsterTemplates.RegisterAll(templates);
        MineTemplates.RegisterAll(templates);
        SummonTemplates.RegisterAll(templates);
        GameWeapons.RegisterAll();
        // Takes no registry because the styles go to the static AssetRegistry, each as a build
        // function under its key.
        MapStyles.RegisterAll();
        // Build is passed as a method, not called, so registering a scene here doesn't construct
        // it.
        engine.Scenes.Register(StartupScene.Name, StartupScene.Build);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        // Samples get the whole engine and do their own registering.
        WindowsSample.Register(engine);
        FightersSample.Register(engine);
        DrawingSample.Register(engine);
        MonstersSample.Register(engine);
        BulletsSample.Register(engine);
        SpellsSample.Register(engine);
        FamiliesSample.Register(engine);
        BossFightSample.Register(engine);
        // Qualified by namespace because the using of Glimmora.Content.Samples doesn't bring in
        // its nested namespaces.
        Samples.Crowd.CrowdSample.Register(engine);
    }
}
