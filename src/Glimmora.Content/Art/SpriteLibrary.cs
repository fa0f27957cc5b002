namespace Glimmora.Content.Art;

/// <summary>
/// Every sprite recipe of the game by name. Each set of recipes is listed once here; the recipes are gathered at
/// the first look-up, and two recipes with one name are refused then.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>The monster families' sets, one per family.</summary>
    private static readonly Func<IEnumerable<SpriteRecipe>>[] Families =
    [
        BatSprites.All,
        SlimeSprites.All,
        PlantSprites.All,
        LivingBombSprites.All,
        GolemSprites.All,
        UndeadSprites.All,
        BeastSprites.All,
        HauntedObjectSprites.All,
        CasterSprites.All,
        StumpSprites.All,
        ScarecrowSprites.All,
        SpiritSprites.All,
        BurrowerSprites.All,
        TurretSprites.All,
        RunHelperSprites.All,
    ];

    private static readonly Func<IEnumerable<SpriteRecipe>>[] Sets =
    [
        InterfaceSprites.All,
        LootSprites.All,
        CharacterSprites.All,
        .. Families,
        DragonBossSprites.All,
        GolemBossSprites.All,
        PlantBossSprites.All,
        StumpBossSprites.All,
        SplittingBossSprites.All,
        CasterBossSprites.All,
        BeastBossSprites.All,
        MarksmanBossSprites.All,
        BulletSprites.All,
        Tiles.TileSprites.All,
        RewardSprites.All,
        AbilitySprites.All,
        LobbySprites.All,
        NpcSprites.All,
        SpellSprites.All,
        WheelSprites.All,
    ];

    /// <summary>The plain shapes that particles, markers and lines are drawn with.</summary>
    private static readonly string[] WorldShapes = ["white", "circle", "ring"];

    /// <summary>The sets whose pictures stand in a room together, in the room's front.</summary>
    private static readonly Func<IEnumerable<SpriteRecipe>>[] Actors =
    [
        CharacterSprites.All,
        .. Families,
        BulletSprites.All,
        LootSprites.All,
        NpcSprites.All,
    ];

    private static readonly Lazy<IReadOnlyDictionary<string, SpriteRecipe>> ByName = new(Gather);

    public static IEnumerable<SpriteRecipe> All => ByName.Value.Values;

    /// <summary>
    /// Every recipe once, in the order a picture atlas should take them: the plain shapes and the actors first,
    /// then the tiles, then the interface's, so a crowded room draws from as few atlas pages as possible.
    /// </summary>
    public static IEnumerable<SpriteRecipe> PackingOrder =>
        WorldShapes.Select(name => ByName.Value[name])
            .Concat(Actors.SelectMany(set => set()))
            .Concat(Tiles.TileSprites.All())
            .Concat(Sets.SelectMany(set => set()))
            .DistinctBy(recipe => recipe.Name, StringComparer.Ordinal);

    /// <summary>The recipe named <paramref name="name"/>, or null for a name no set draws.</summary>
    public static SpriteRecipe? Find(string name) => ByName.Value.GetValueOrDefault(name);

    private static IReadOnlyDictionary<string, SpriteRecipe> Gather()
    {
        var recipes = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        foreach (var set in Sets)
        {
            foreach (var recipe in set())
            {
                if (!recipes.TryAdd(recipe.Name, recipe))
                    throw new InvalidOperationException($"Two sprite recipes are named '{recipe.Name}'.");
            }
        }
        return recipes;
    }
}
