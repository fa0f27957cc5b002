using System.Collections;
using AI.Monsters;
using Bosses;
using Character.Player;
using Data;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Nubrick.Helpers.VersionIncrementor;
using Nubrick.Windows;
using UI.Battle;
using UI.Lobby;

namespace Glimmora.Content.Samples;

/// <summary>
/// Runs the boss fight sample in the booted main scene: goes past the tutorial, starts the run from the lobby in the
/// fight's room and gives the hero a hundred lives, each death a revival on the spot, so the boss can be watched at
/// length and still be beaten and left as in play.
/// </summary>
public sealed class BossFightSampleDirector : Behaviour
{
    // The lobby opens its first pop-ups as it shows; the run starts once they have come.
    private const float LobbySettle = 1f;
    private const int WatchingLives = 100;

    public BossFightType fight;

    // Past the tutorial, and the rate prompt (due from the fifth room) already answered for this build.
    protected override void Awake()
    {
        var global = GameDataContainer.Global;
        global.IsTutorCompleted.Value = true;
        global.RateUsIsShowed.Value = true;
        global.RateUsShowedVersion.Value = BuildVersionData.BundleVersionText;
    }

    protected override void Start() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        yield return new WaitUntil(static () => WindowsManager.Required.GetWindow<LobbyWindow>() is { IsVisible: true });
        yield return new WaitSeconds(LobbySettle);
        var plan = BossFightSample.TryFind(fight, out var chapter, out var room) ? GameDataContainer.Chapter.CalculateChapterData(chapter) : null;
        var index = plan?.Maps.FindIndex(m => m.RoomId == room) ?? -1;
        if (index < 0)
        {
            Log.Error($"No room of a run plan holds the boss fight {(int)fight}");
            yield break;
        }
        plan!.CurrentMapIndex = index;
        WindowsManager.Required.Show<BattleUIWindow>(isSolo: true, immediately: false);
        ChapterManager.Required.SetChapter(plan);
        // The run's start resets the hero; its boss stands and the hero steps in once the room is built.
        yield return new WaitUntil(static () => MonsterManager.Required.MonstersOnScene.Count > 0 && PlayerController.Required.CharacterIsEnabled);
        PlayerController.Required.character!.attributes.lives.Value = WatchingLives;
    }
}
