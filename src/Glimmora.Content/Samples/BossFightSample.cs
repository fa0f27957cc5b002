using Bosses;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at one boss fight ("--sample fight15006" for the giant archer): the game's own main scene, past
/// its tutorial, whose first run starts in the boss room of the first chapter that holds the fight, with that
/// chapter's run plan, so the boss fights in its own room with the hero and the display as in play.
/// </summary>
public static class BossFightSample
{
    public const string ScenePrefix = GameLaunch.SamplePrefix + "fight";

    public static void Register(Engine engine)
    {
        foreach (var fight in Enum.GetValues<BossFightType>())
            engine.Scenes.Register(ScenePrefix + (int)fight, scene => Build(scene, fight));
    }

    /// <summary>The chapter and room whose first wave places <paramref name="fight"/>, in chapter order; false when no room does.</summary>
    public static bool TryFind(BossFightType fight, out ChapterType chapter, out string room)
    {
        // Room grids hold ids plus one, zero being an empty cell.
        var cell = (int)fight + 1;
        var maps = MapsResourcesData.I?.Maps ?? [];
        foreach (var each in maps.Keys.Order())
            foreach (var (name, waves) in maps[each])
                if (waves.Count > 0 && waves[0].Cast<int>().Contains(cell))
                {
                    (chapter, room) = (each, name);
                    return true;
                }
        (chapter, room) = (default, string.Empty);
        return false;
    }

    private static void Build(Scene scene, BossFightType fight)
    {
        MainScene.Build(scene);
        new SceneObject("BossFightSampleDirector").AddComponent(new BossFightSampleDirector { fight = fight });
    }
}
