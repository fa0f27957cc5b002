/*
 * Shows one fixed text and three live ones, each in its own label. OnInit writes the version once
 * and queues an update action for the map, stage and monster texts; Tick runs these while the
 * screen is active. The text methods are static and read the game's managers on each call, and the
 * three live ones give a "not available" line when RunGuard has no plan.
 */
using System.Globalization;
using AI.Monsters;
using Data.ResourcesData;
using FX;
using Glimmora.Platform.UI;
using Nubrick.Helpers.VersionIncrementor;
using Weapon.Bullet;

namespace _Debug;

/// <summary>The build's version, then, live while a run is in a room, its map, the bullets and effects on the scene and the monsters.</summary>
public sealed class SceneInfoDebugScreen : DebugScreenBase
{
    /// <summary>
    /// One action per live label, filled in OnInit and run in that order by Tick.
    /// </summary>
    private readonly List<Action> updateActions = [];

    public static string VersionText()
    {
        var version = BuildVersionData.I;
        // Without version data the arguments are null and format as empty text, so the headings
        // still appear.
        return string.Format(CultureInfo.InvariantCulture, "<u>VERSION:</u> \n    Number: {0}\n    Bundle: {1}{2}    Date: {3}\n",
            version?.CurrentVersion, version?.BundleVersion, "\n", version?.BuildTime);
    }

    public static string MapText()
    {
        if (RunGuard.Plan is not { } plan)
            return "<u>MAP DATA:</u> not available";
        var map = plan.CurrentMapData;
        // Falls back to the chapter type's own name when there are no chapter resources, no entry
        // for it or no name.
        var chapter = ChapterResourcesData.I?.Datas.GetValueOrDefault(plan.CurrentChapterType)?.Name ?? plan.CurrentChapterType.ToString();
        // Arguments are reused by number: {1} is the line break, and the path joins chapter {0},
        // room {3} and layer {6}.
        return string.Format(CultureInfo.InvariantCulture,
            "<u>MAP DATA:</u> \n    Chapter: {0}{1}    Map type: {2}{1}    Map ID: {3}{1}    Map number: {4}/{5}{1}    Layer ID: {6}{1}    Layer number: {7}/{8}{1}    Path: {0}/{3}/{6}{1}",
            chapter, "\n", map.MapType, map.RoomId, plan.CurrentMapNumber, plan.Maps.Count, plan.CurrentLayer, plan.CurrentLayerNumber, plan.CurrentLayers.Count);
    }

    public static string StageText()
    {
        if (RunGuard.Plan is null)
            return "<u>STAGE DATA:</u> not available";
        var all = FXManager.I?.InstanceCount ?? 0;
        var active = FXManager.I?.ActiveCount ?? 0;
        // The inactive count is derived: 12 effects with 5 active give 7.
        return string.Format(CultureInfo.InvariantCulture,
            "<u>STAGE DATA:</u> \n    Bullets count: {0}{1}    All FX count: {2}{1}    Active FX count: {3}{1}    Inactive FX count: {4}{1}",
            BulletsManager.I?.BulletsOnScene.Count ?? 0, "\n", all, active, all - active);
    }

    public static string MonstersText()
    {
        if (RunGuard.Plan is null)
            return "<u>MONSTER DATA:</u> not available";
        // Counts only monsters whose character is on team 1. One without a character compares null
        // with 1, which is false, and is left out.
        var count = MonsterManager.I?.MonstersOnScene.Count(static monster => monster.character?.attributes.team.Value == 1) ?? 0;
        return string.Format(CultureInfo.InvariantCulture, "<u>MONSTER DATA:</u> \n    Monsters count: {0}{1}", count, "\n");
    }

    public override void Tick()
    {
        if (!Object.ActiveInHierarchy)
            return;
        foreach (var update in updateActions)
            update();
    }

    protected override void OnInit()
    {
        Refresh(Window.NewText(Content), VersionText());
        foreach (var describe in new Func<string>[] { MapText, StageText, MonstersText })
        {
            // Declared inside the loop, so each action keeps its own label and text method.
            var label = Window.NewText(Content);
            updateActions.Add(() => Refresh(label, describe()));
        }
    }

    // A label switched off and on again is laid out anew for its new text.
    private static void Refresh(Label label, string text)
    {
        label.Text = text;
        label.Object.SetActive(false);
        label.Object.SetActive(true);
    }
}
