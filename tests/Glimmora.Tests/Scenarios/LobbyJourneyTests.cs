using Character;
using Character.Player;
using Game;
using Data;
using Data.Global.Chapter;
using Data.Global.MagicTalents;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Support;
using Map;
using Nubrick.Input;
using Nubrick.Windows;
using SchoolMagic;
using Services.Ads;
using UI.Battle;
using UI.Common;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;
using UI.Lobby.Screens.MiningTab;
using UI.Lobby.Screens.TalentsTab;
using Weapon.Damage;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// A new player's first session, played: the tutorial run walked room by room to its win, then the lobby: the
/// chapter's progress on its card, the mine's gold collected, a talent upgraded, and the next run started with it.
/// </summary>
public sealed class LobbyJourneyTests : IDisposable
{
    private readonly MainSceneHost game = new();

    public void Dispose() => game.Dispose();

    private static LobbyWindow Lobby => MainSceneHost.Window<LobbyWindow>()!;

    private static ChapterData ChapterOne => GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter1];

    [Fact]
    public void A_first_session_plays_the_tutorial_to_a_win_then_collects_upgrades_and_starts_the_next_run_with_the_talent()
    {
        PlayTheFirstRunToItsWin();
        Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);
        Assert.True(GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter2].IsOpen.Value);
        game.DismissLobbyPopups();

        // The win opened chapter 2 and made it the next run's chapter; the player goes back to chapter 1.
        var progress = ChapterOne.Progress.Value;
        Assert.True(progress > 0);
        Assert.Equal(ChapterType.Chapter2, GameDataContainer.Global.Chapter.SelectedChapter.Value);
        var battle = Lobby.GetComponentsInChildrenOf<BattleTabScreen>();
        var chapters = battle.selectChapterDialogView!;
        Tap(battle.selectChapterDialogButton!.Button!);
        Tap(chapters.GetComponentsInChildrenOf<Glimmora.Platform.UI.Button>(button => button.Name == "prevButton"));
        var card = chapters.Object.GetComponentsInChildren<SelectChapterDialogScrollViewCell>().Single(cell => cell.Index == 0);
        Assert.Equal($"Progress: {progress}/{GameDataContainer.Stage.StageLevelChapters[ChapterType.Chapter1].Length}", card.progressText!.Text);
        Tap(chapters.selectButton!);
        Assert.Equal(ChapterType.Chapter1, GameDataContainer.Global.Chapter.SelectedChapter.Value);

        CollectThreeHoursOfMining();
        var talent = UpgradeTheFirstTalent();

        var rooms = 0;
        ArrangeManager.I.OnArranged += () => rooms++;
        Tap(Lobby.TabsView!.GetTab(LobbyWindowTabType.Battle)!);
        Tap(battle.playButton!);
        game.Host.StepUntil(() => rooms > 0, "the next run's first room", 900);
        var bonus = GameDataContainer.Global.MagicTalents.Value(MagicType.Fire, talent, 1);
        Assert.Contains(PlayerController.I!.Hero!.attributes.baseCriticalDamageFactor.BaseModifiers, modifier => modifier.Value == bonus);
    }

    // Every room is cleared and walked through until the last one's exit wins the chapter; a level-up's ability
    // choice takes an offer, an event character's dialog and the rate prompt are backed out of, as they come.
    private void PlayTheFirstRunToItsWin()
    {
        var win = MainSceneHost.Window<WinWindow>()!;
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is not null && !MainSceneHost.IsShown<LoadingScreenWindow>(),
            "the tutorial's first room", 900);
        // The hero's own weapons are still being built: it is kept from harm, and the monsters are struck down
        // through the damage entry, dying, dropping and leaving the room as they will under fire.
        GameManager.I!.DamageMode = DamageMode.OnlyPlayer;
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        for (var rooms = 0; rooms < 40 && !win.IsVisible; rooms++)
        {
            var map = plan.CurrentMapIndex;
            for (var tries = 0; tries < 30 && !win.IsVisible && plan.CurrentMapIndex == map; tries++)
            {
                StrikeEveryMonster();
                AnswerWhatPauses();
                game.HoldKey(Key.W, 60);
            }
            Assert.True(win.IsVisible || plan.CurrentMapIndex != map, $"room {map} ({plan.CurrentMapData.RoomId}) was left");
        }
        Assert.True(win.IsVisible, "the run was won");
        game.Host.StepUntil(() => UIInput.I!.IsEnabled && win.homeButton!.CG.Alpha >= 1f, "the win window's home button", 900);
        game.Tap(win.homeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);
        GameManager.I.DamageMode = DamageMode.All;
    }

    // Only what a bullet could reach: a split boss's children wait hidden and untouchable until their parent falls.
    private static void StrikeEveryMonster()
    {
        foreach (var monster in AI.Monsters.MonsterManager.I!.MonstersOnScene.ToArray())
            if (monster is { CharacterIsEnabled: true, character: { IsAlive: true } body })
                DamageCalculator.ApplyTo(body, body.attributes.curHp.Value, false, DamageType.Default);
    }

    private void AnswerWhatPauses()
    {
        // The between-room reward choice holds the run without pausing it: the player takes the first card.
        if (MainSceneHost.Window<InterstitialRewardWindow>() is { IsVisible: true } reward)
        {
            game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
            game.Tap(reward.interstitialRewardView1!);
            game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
            return;
        }
        if (Time.TimeScale != 0f)
            return;
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
        var choice = WindowsManager.I!.windows.OfType<SelectAbilityWindow>().FirstOrDefault(window => window.IsVisible);
        var offer = new[] { choice?.ability0View, choice?.ability1View, choice?.ability2View }.FirstOrDefault(slot => slot?.Offer is not null);
        if (offer?.Button is { } pick)
            game.Tap(pick);
        else
            game.BackOut();
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
    }

    private void CollectThreeHoursOfMining()
    {
        game.Host.Clock.Advance(TimeSpan.FromHours(3));
        game.Host.StepSeconds(1.5f);
        var mining = GameDataContainer.Global.Mining;
        Tap(Lobby.TabsView!.GetTab(LobbyWindowTabType.Mining)!);
        game.Host.StepSeconds(2f);
        var mined = (int)mining.Soft.Value;
        Assert.True(mined >= 3 * mining.SoftPerTick.Value - 1);
        var gold = GameDataContainer.Global.Soft.Value;
        Tap(Lobby.GetComponentsInChildrenOf<MiningTabScreen>().takeButton!.DefaultButton!);
        game.Host.StepSeconds(2f);
        Assert.Equal(gold + mined, GameDataContainer.Global.Soft.Value);
    }

    private TalentType UpgradeTheFirstTalent()
    {
        Tap(Lobby.TabsView!.GetTab(LobbyWindowTabType.Talents)!);
        var talents = Lobby.GetComponentsInChildrenOf<TalentsTabScreen>();
        var talent = GameDataContainer.Global.MagicTalents.TalentsQueue[0];
        var gold = GameDataContainer.Global.Soft.Value;
        Assert.True(gold >= 300, $"the run and the mine paid for a first upgrade ({gold})");
        Tap(talents.upgradeButton!.GoldButton!);
        game.Host.StepUntil(() => UIInput.I!.IsEnabled, "the upgrade's reveal", 900);
        Tap(talents.talentUpDialog!);
        Assert.Equal(gold - 300, GameDataContainer.Global.Soft.Value);
        Assert.Equal(1, GameDataContainer.Global.MagicTalents.Level(MagicType.Fire, talent));
        return talent;
    }

    private void Tap(Glimmora.Platform.Objects.Component widget)
    {
        game.Tap(widget);
        game.Host.StepSeconds(1f);
    }
}
