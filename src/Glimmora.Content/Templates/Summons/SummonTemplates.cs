using AI.Summons;
using Character.Summons;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Summons;

/// <summary>
/// The hero's summons, "Templates/Summons/{kind}": the mandrake, a root creature on the hero's side that stands where
/// it is called for 8 s and every 1.5 s pushes the monsters within 4 units away with a wave at 20 units a second.
/// </summary>
public static class SummonTemplates
{
    public const string Kind = "Mandrake";

    public static string Key(SummonType type) => "Templates/Summons/" + type;

    public static void RegisterAll(TemplateRegistry registry) =>
        registry.Register(Key(SummonType.Mandrake), Mandrake);

    /// <summary>The summons manager's templates, kept under an inactive holder so they never wake.</summary>
    public static SummonTypeAIBaseDictionary Objects(Transform parent)
    {
        var holder = new SceneObject("SummonTemplates", parent);
        holder.SetActive(false);
        var registry = Engine.Current.Service<TemplateRegistry>();
        return new SummonTypeAIBaseDictionary
        {
            [SummonType.Mandrake] = registry.Instantiate(Key(SummonType.Mandrake), holder.Transform).GetComponent<MandrakeAI>()!,
        };
    }

    private static void Mandrake(SceneObject root)
    {
        var ai = new MandrakeAI { force = 12f, radius = 4f, speed = 20f, cooldown = 1.5f, duration = 8f };
        root.AddComponent(ai);
        var body = FighterBodies.Build<SummonCharacter>(root.Transform, "mandrake", Kind, 0.9f);
        body.skin = FighterSkins.Build(new SceneObject("skin", body.MainNode!.Transform), new FighterLook(SpellSprites.Mandrake, Color.White, 0.9f, Palette.Emerald));
        // Called where the hero stands, it is drawn over the hero, so the tap that calls it is seen.
        body.skin.Object.GetComponent<FighterPose>()!.drawnNearer = FighterSkins.HeroDrawnNearer + 0.5f;
        ai.character = body;
    }
}
