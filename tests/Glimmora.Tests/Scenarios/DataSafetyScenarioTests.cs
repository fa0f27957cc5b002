/*
 * Checks what a player finds after the data folder was damaged or blocked, or holds values the
 * game does not know. The constructor makes a folder with known progress and relaunches, so the
 * tests begin on a second launch with a written store and backup. Damage is done through
 * Relaunch(Action), which closes the game first, changes the files and opens a new host on the
 * same folder. The game field is replaced at a relaunch, so a host kept from before it is already
 * disposed.
 */
using Data;
using Data.Global.Chapter;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;
using Glimmora.Tests.Support;
using Map;
using SaveLoad;
using SchoolMagic;
using UI.Battle;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Scenarios;

/// <summary>The game launched on a data folder that was damaged between launches, as a player would meet it.</summary>
public sealed class DataSafetyScenarioTests : IDisposable
{
    /// <summary>
    /// A fresh name for this test instance, so tests do not share saved files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));
    private MainSceneHost game;
    private ImmovableFolder? inTheWay;

    public DataSafetyScenarioTests()
    {
        game = new MainSceneHost(folder);
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        // An easily recognised amount that the backup test looks for after the loss of the store.
        GameDataContainer.Global.Soft.Value = 777;
        // Two seconds of the mine's ticks: the store is written again, so its backup holds the progress too.
        game.Host.StepSeconds(2f);
        game = game.Relaunch();
    }

    /// <summary>
    /// The order matters: the game lets go of its files first, then the blocking folder is
    /// released, and then the directory can be deleted.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        inTheWay?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Closes the game, changes its files as <paramref name="damage"/> says, and launches it again.</summary>
    private void Relaunch(Action damage)
    {
        // Closing comes before the damage; a game still open could write its files again over it.
        game.Dispose();
        damage();
        game = new MainSceneHost(folder);
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_deleted_store_is_read_from_its_backup_and_the_player_keeps_their_progress()
    {
        Relaunch(() => File.Delete(PathOf(PreferenceStore.FileName)));

        Assert.True(MainSceneHost.IsShown<LobbyWindow>());
        Assert.Equal(777, GameDataContainer.Global.Soft.Value);
        Assert.Equal(StoredFileSource.Backup, PersistentData.Preferences.LoadedFrom);
        game.Host.StepSeconds(1f);
        // Forces the write now, so the check for the recreated file does not depend on when the
        // next save is due.
        PersistentData.Flush();
        Assert.True(File.Exists(PathOf(PreferenceStore.FileName)));
    }

    [Fact]
    public void A_damaged_run_save_is_offered_from_its_backup_and_resumes()
    {
        StartRunFromLobby();
        // Entering the second room saves the run again, which leaves the save from the first room
        // as its backup.
        game.WalkThroughTheDoor();
        Assert.Equal(1, ChapterManager.Data!.CurrentMapIndex);
        game.Host.StepUntil(() => !GameDataContainer.Stage.NextLevelIsLoading.Value, "the second room", 900);
        var save = PathOf(SaveLoadManager.FileName);
        // Keeps the first 50 characters, which leaves the save cut off in the middle.
        Relaunch(() => File.WriteAllText(save, File.ReadAllText(save)[..50]));
        game.ResumeOfferedRun();

        // The cut save was at map 1, so index 0 shows that the run came from the older backup.
        Assert.Equal(0, ChapterManager.Data!.CurrentMapIndex);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.True(File.Exists(save + ".damaged-1"));
    }

    [Fact]
    public void A_chapter_and_school_outside_the_game_start_a_chapter_one_fire_run_that_costs_energy_once_started()
    {
        // Set in the running game's preferences, without a relaunch, so the run started below has
        // to cope with the unknown numbers.
        PersistentData.Preferences.SetInt("SelectedChapter", 99);
        PersistentData.Preferences.SetInt("DefaultMagicSchool", 99);
        var energy = GameDataContainer.Global.Energy.Cur.Value;

        StartRunFromLobby();

        Assert.Equal(ChapterType.Chapter1, ChapterManager.Data!.CurrentChapterType);
        Assert.Equal(MagicType.Fire, MagicSchoolManager.Required.Get(Character.Player.PlayerController.I!.Hero!.Weapon));
        Assert.Equal(energy - BattleTabScreen.PlayEnergyCost, GameDataContainer.Global.Energy.Cur.Value);
    }

    [Fact]
    public void A_store_that_cannot_be_saved_is_told_once_by_a_toast_while_the_game_goes_on()
    {
        // A folder in the way that cannot even be moved aside.
        Relaunch(() => inTheWay = new ImmovableFolder(PathOf(PreferenceStore.FileName + ".tmp")));
        // Declares the save error as expected before frames run, since the host would otherwise
        // object to it.
        game.Host.AllowError("Cannot save");
        var messages = MainSceneHost.Window<UI.Common.GlobalDynamicUIWindow>()!.gameMessagesView!;
        // The toast may already be up from the launch, before the listener below exists, so the
        // visible ones are read first; hidden toasts and those queued for destruction are left
        // out.
        var toasts = messages.Object.GetComponentsInChildren<UI.Common.GameMessages.MessageView>(includeInactive: true)
            .Where(toast => toast.Object.ActiveSelf && !toast.Object.DestroyQueued).Select(toast => toast.textMesh!.Text).ToList();
        UI.Common.UIUtility.GameMessages.AddListener(data => toasts.Add(data.Text));

        game.Host.StepSeconds(3f);
        StartRunFromLobby();
        game.Host.StepSeconds(3f);

        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        // Comparing the whole list also proves that the message came once, although the game went
        // on for over six seconds.
        Assert.Equal(["Progress cannot be saved: the data folder is not writable"], toasts);
        Assert.Single(game.Host.Log.TextsOf(LogType.Error), t => t.StartsWith("Cannot save", StringComparison.Ordinal));
        Assert.True(PersistentData.Failures.IsFailing);
    }

    // The tutorial run of the first launch was saved: its resume offer, up once the tab has shown, is declined first.
    private void StartRunFromLobby()
    {
        var arranged = 0;
        // Subscribed before the tap, so the build of the first room cannot be missed.
        ArrangeManager.I.OnArranged += () => arranged++;
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.DismissLobbyPopups();
        game.Tap(tab.playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
    }
}
