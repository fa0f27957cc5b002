using System.Collections;
using Character.Player;
using Data;
using Glimmora.Platform.Routines;
using Game;
using Map;
using Nubrick.Windows;
using UI.Battle;
using UI.Lobby;

namespace Glimmora.Content.Samples;

/// <summary>
/// Runs the families sample in the booted main scene: starts a run from the lobby (or takes the tutorial run a first
/// launch starts), builds the group's room once the run's first room stands, and keeps the hero on its feet.
/// </summary>
public sealed class FamiliesSampleDirector : Glimmora.Platform.Objects.Behaviour
{
    private const int HeroHitPoints = 1_000_000;

    public int[,] grid = new int[0, 0];

    protected override void Start() => StartRoutine(Direct());

    private IEnumerator Direct()
    {
        var arranged = 0;
        yield return new WaitUntil(static () => WindowsManager.Required.GetWindow<LobbyWindow>() is { IsVisible: true } || GameDataContainer.Chapter.CurrentChapterData is not null);
        ArrangeManager.I.OnArranged += () => arranged++;
        if (GameDataContainer.Chapter.CurrentChapterData is null)
        {
            WindowsManager.Required.Show<BattleUIWindow>(isSolo: true, immediately: false);
            ChapterManager.Required.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
        }
        yield return new WaitUntil(() => arranged > 0 && !ArrangeManager.I.IsArranging);
        var before = arranged;
        ArrangeManager.I.Arrange(grid, isFirst: false);
        yield return new WaitUntil(() => arranged > before);
        var keepUp = new WaitSeconds(1f);
        while (true)
        {
            if (PlayerController.I?.character is { } hero)
                hero.attributes.maxHp.Value = hero.attributes.curHp.Value = HeroHitPoints;
            yield return keepUp;
        }
    }
}
