/*
 * Describes one room of a run plan as a value that is stored in ChapterData.Maps and written to
 * the run save with it. Fixed rooms come from Empty11X21 or Tutor through Fixed, while
 * ChapterDataContainer fills in drawn rooms itself and asks CalculateType for their kind. Copies
 * of the struct share one Layers list, so a change to that list shows in each copy.
 */
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Character.Attributes;
using Services.Analytics;

namespace Data.Stage;

/// <summary>One planned room: its grid name, its waves, its number and kind, and the stat modifiers it gives.</summary>
public partial struct MapData
{
    public const string EmptyRoomId = "Level_0000";

    public string RoomId;
    /// <summary>
    /// Grid indices in wave order, looked up by ChapterData.CurrentLayerIndex; [0, 3] plays grid 0,
    /// then grid 3.
    /// </summary>
    public List<int> Layers;
    /// <summary>
    /// Drawn rooms hold their level row's index plus 1; fixed rooms hold 0.
    /// </summary>
    public int Number;
    public MapType MapType;
    /// <summary>
    /// Delegates are not saved, so both callbacks are null in a room read back from the run save.
    /// </summary>
    [JsonIgnore] public Action? OnStart;
    [JsonIgnore] public Action? OnFinish;
    public AttributeFinalModifier AttackAttributeModifier;
    public AttributeFinalModifier BodyHitAttributeModifier;
    public AttributeFinalModifier ExpGetAttributeModifier;
    public AttributeFinalModifier HPDropAttributeModifier;
    public AttributeFinalModifier HPMaxAttributeModifier;
    /// <summary>
    /// Null does not survive a save: the converter writes it as kind None with value 0, which reads
    /// back as a non-null modifier.
    /// </summary>
    [JsonConverter(typeof(AbsentModifierConverter))] public AttributeFinalModifier? EnergyGetAttribute;
    public AttributeFinalModifier TrapHitAttributeModifier;

    /// <summary>The fixed first room of every run once the tutorial is done; new on each read.</summary>
    public static MapData Empty11X21 => Fixed(EmptyRoomId, MapType.Default, null, null);

    /// <summary>The three tutorial rooms, in play order; new on each read.</summary>
    public static MapData[] Tutor =>
    [
        Fixed("Level_T_0_0001", MapType.Tutor1, TutorStep(TutorAnalyticsStep.TutorMap1, TutorAnalyticsStepAction.Start), TutorStep(TutorAnalyticsStep.TutorMap1, TutorAnalyticsStepAction.Finish)),
        Fixed("Level_T_0_0002", MapType.Tutor2, TutorStep(TutorAnalyticsStep.TutorMap2, TutorAnalyticsStepAction.Start), TutorStep(TutorAnalyticsStep.TutorMap2, TutorAnalyticsStepAction.Finish)),
        Fixed("Level_T_0_0003", MapType.Tutor3, TutorStep(TutorAnalyticsStep.TutorMap3, TutorAnalyticsStepAction.Start), FinishTutorial),
    ];

    /// <summary>"Level_" then E is an event room, then B a boss room (case-sensitive letter); anything else is default.</summary>
    public static MapType CalculateType(string name)
    {
        var match = RoomKind().Match(name ?? string.Empty);
        if (!match.Success)
            return MapType.Default;
        // IgnoreCase loosens only the prefix: "level_B01" gives Boss, but "Level_b01" gives
        // Default.
        return match.Groups["Type"].Value switch
        {
            "E" => MapType.Event,
            "B" => MapType.Boss,
            _ => MapType.Default,
        };
    }

    private static MapData Fixed(string roomId, MapType type, Action? onStart, Action? onFinish) => new()
    {
        RoomId = roomId,
        Layers = [0],
        Number = 0,
        MapType = type,
        OnStart = onStart,
        OnFinish = onFinish,
        AttackAttributeModifier = One(),
        BodyHitAttributeModifier = One(),
        ExpGetAttributeModifier = One(),
        HPDropAttributeModifier = One(),
        HPMaxAttributeModifier = One(),
        EnergyGetAttribute = null,
        TrapHitAttributeModifier = One(),
    };

    private static AttributeFinalModifier One() => new(AttributeModifierType.Factor, 1f);

    /// <summary>
    /// Nothing is reported until the returned action is invoked.
    /// </summary>
    private static Action TutorStep(TutorAnalyticsStep step, TutorAnalyticsStepAction action) =>
        () => AnalyticsManager.TutorialAnalytics.Report(new TutorialAnalyticsData { TutorAnalyticsStep = step, TutorAnalyticsStepAction = action });

    private static void FinishTutorial()
    {
        TutorStep(TutorAnalyticsStep.TutorMap3, TutorAnalyticsStepAction.Finish)();
        // CalculateChapterData reads this flag, so the next new plan opens with Empty11X21 instead
        // of the tutorial rooms.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
    }

    [GeneratedRegex(@"^Level_(?<Type>\w)", RegexOptions.IgnoreCase)]
    private static partial Regex RoomKind();
}
