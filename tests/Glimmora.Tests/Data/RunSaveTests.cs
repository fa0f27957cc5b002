/*
 * Saves a run in one launch, changes the files on disk, and checks what a second launch on the
 * same folder makes of them. StartRunAndSave builds and saves the run and returns its sealed text.
 * Damage and Refused edit the content by the name of the case, and Resealed wraps such an edit in
 * a valid checksum, so that the content checks have to catch it. The second launch calls
 * GameDataLoader.LoadAll before SaveLoadManager or RunTicket is asked for a result. The first host
 * must be disposed before the files are touched.
 */
using Abilities;
using Data.Global.Chapter;
using Data;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;
using SaveLoad;
using SchoolMagic;

namespace Glimmora.Tests.Data;

public sealed class RunSaveTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no test finds the saves of another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A launch on the test's folder whose hero, wounded and holding two abilities, is saved with the run.</summary>
    private GameHost Launch()
    {
        var host = new GameHost(folder);
        // These tests put no hero in a scene, so the save takes one from this static delegate,
        // which is set at each launch. MaxHP 500 is also the text the "absurd health" edit looks
        // for, so both change together.
        SaveLoadManager.HeroState = static () => new PlayerStateData
        {
            CurHP = 300, MaxHP = 500, Magic = MagicType.Water, Abilities = [AbilityType.WallWalk, (AbilityType)3],
        };
        return host;
    }

    [Fact]
    public void A_first_launch_has_no_save()
    {
        using var host = Launch();
        GameDataLoader.LoadAll();
        Assert.False(SaveLoadManager.HasSave);
    }

    [Fact]
    public void A_save_written_mid_run_reads_back_equal_at_the_next_launch()
    {
        string written;
        using (var host = Launch())
        {
            written = StartRunAndSave(plan => (plan.CurrentMapIndex, plan.CurrentLayerIndex) = (2, 0));
        }
        using var again = Launch();
        GameDataLoader.LoadAll();
        Assert.True(SaveLoadManager.HasSave);
        Assert.True(SaveLoadManager.IsValid);
        var record = SaveLoadManager.LastSessionData!;
        Assert.Equal(ContentSeal.State.Good, ContentSeal.Open(written, out var content));
        // The reloaded record, serialised again, must equal the content that was written, so a
        // field lost or altered in reading shows up here.
        Assert.Equal(content, Json.Serialize(record));
        Assert.Equal(TimeSpan.Zero, record.ChapterData!.SpawnTimer);
        // The loaded room carries no start callback, so code that resumes a run cannot count on
        // finding one in the record.
        Assert.Null(record.ChapterData.Maps[1].OnStart);
        Assert.Equal(MagicType.Water, record.PlayerStateData.Magic);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("map index")]
    [InlineData("layer index")]
    [InlineData("unknown room")]
    [InlineData("empty plan")]
    [InlineData("unknown chapter")]
    [InlineData("unknown layer")]
    [InlineData("lost")]
    [InlineData("other version")]
    [InlineData("absurd level")]
    [InlineData("absurd gold")]
    [InlineData("second revival")]
    [InlineData("absurd health")]
    public void A_damaged_or_edited_save_is_refused_without_an_exception(string damage)
    {
        using (var host = Launch())
        {
            // The plan is left unmoved, so both indexes are 0, the values the index edits search
            // for.
            var text = StartRunAndSave(static _ => { });
            // The truncated file is written just as it was cut. The other edits are sealed again,
            // so the checksum holds and the refusal must come from the content itself.
            File.WriteAllText(SaveLoadManager.GetDataPath(), damage == "truncated" ? Damage(text, damage) : Resealed(text, t => Damage(t, damage)));
        }
        using var again = Launch();
        // A file cut short cannot be parsed; the read logs why and counts as no save.
        again.AllowException("Reading the saved run");
        again.AllowError("No saved run");
        GameDataLoader.LoadAll();
        // Either answer counts as a refusal: no save found, or one found that is not valid.
        Assert.False(SaveLoadManager.HasSave && SaveLoadManager.IsValid);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("a folder")]
    [InlineData("a flipped digit")]
    [InlineData("modifier type -1")]
    [InlineData("modifier type 99")]
    [InlineData("modifier type 2147483647")]
    [InlineData("no trap modifier")]
    [InlineData("energy modifier type 99")]
    [InlineData("negative wave")]
    [InlineData("room kind 99")]
    [InlineData("ability 99")]
    [InlineData("room index 2147483647")]
    [InlineData("level bar 1e308")]
    [InlineData("lasting hit point cost 2147483647")]
    [InlineData("best of chapter 9")]
    public void A_missing_or_damaged_save_is_read_from_its_backup_which_the_damaged_file_never_replaces(string damage)
    {
        using (var host = Launch())
        {
            // Two saves are needed: writing the second, at room 2, leaves the first, at room 1, as
            // the backup.
            StartRunAndSave(static plan => plan.CurrentMapIndex = 1);
            MoveAndSave(static plan => plan.CurrentMapIndex = 2);
        }
        var path = Path.Combine(folder, SaveLoadManager.FileName);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "truncated":
                File.WriteAllText(path, File.ReadAllText(path)[..40]);
                break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a flipped digit":
                // Written without sealing again, so the content is still readable but no longer
                // matches its checksum.
                File.WriteAllText(path, File.ReadAllText(path).Replace("\"CurrentMapIndex\":2", "\"CurrentMapIndex\":3"));
                break;
            default:
                // Edited and sealed again: whole, but holding what no run can.
                File.WriteAllText(path, Resealed(File.ReadAllText(path), text => Refused(text, damage)));
                break;
        }
        // Read before the second launch, to be compared with the backup once that launch has
        // loaded and saved.
        var good = File.ReadAllText(path + ".bak");

        using var again = Launch();
        // A folder where the save belongs cannot be written over: the save that follows says so.
        again.AllowError("a folder is in the way of a save file");
        GameDataLoader.LoadAll();

        Assert.True(SaveLoadManager.HasSave && SaveLoadManager.IsValid);
        // Room 1 can only come from the backup; the main file held room 2 or an edit of it.
        Assert.Equal(1, SaveLoadManager.LastSessionData!.ChapterData!.CurrentMapIndex);
        Assert.Single(again.Log.Texts, t => t.Contains("backup", StringComparison.Ordinal));
        // A missing file leaves nothing to set aside. Otherwise the unusable one must remain under
        // the new name.
        if (damage != "missing")
            Assert.True(Path.Exists(path + ".damaged-1"));
        // The loaded plan becomes the current run again, because MoveAndSave works on the current
        // plan.
        GameDataContainer.Chapter.CurrentChapterData = SaveLoadManager.LastSessionData.ChapterData;
        MoveAndSave(static plan => plan.CurrentMapIndex = 3);
        // Room 3 has now been saved over a refused file. The backup must still hold room 1, so the
        // damaged content did not take its place.
        Assert.Equal(good, File.ReadAllText(path + ".bak"));
        Assert.False(PersistentData.Failures.IsFailing);
        if (damage == "a folder")
            Assert.True(Directory.Exists(path + ".damaged-1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_temporary_file_left_by_a_kill_is_removed_or_if_complete_and_newer_used(bool complete)
    {
        string saved;
        using (var host = Launch())
            saved = StartRunAndSave(static plan => plan.CurrentMapIndex = 1);
        var path = Path.Combine(folder, SaveLoadManager.FileName);
        // Differs from the save only in its room index and carries a valid checksum. Cut in half,
        // it stands for a write that was interrupted.
        var newer = Resealed(saved, static t => t.Replace("\"CurrentMapIndex\":1", "\"CurrentMapIndex\":2"));
        File.WriteAllText(path + ".tmp", complete ? newer : newer[..(newer.Length / 2)]);
        // Files written one right after the other can carry nearly the same time, so the temporary
        // one is clearly dated a second later.
        File.SetLastWriteTimeUtc(path + ".tmp", File.GetLastWriteTimeUtc(path).AddSeconds(1));

        using var again = Launch();
        GameDataLoader.LoadAll();

        Assert.False(File.Exists(path + ".tmp"));
        Assert.True(SaveLoadManager.IsValid);
        Assert.Equal(complete ? 2 : 1, SaveLoadManager.LastSessionData!.ChapterData!.CurrentMapIndex);
        // A complete temporary file becomes the save word for word; an incomplete one leaves the
        // save as it was.
        Assert.Equal(complete ? newer : saved, File.ReadAllText(path));
    }

    [Fact]
    public void A_run_paid_for_whose_save_never_reached_the_disk_gives_its_energy_back_once()
    {
        using (var host = Launch())
        {
            GameDataLoader.LoadAll();
            // The ticket takes 5 of the 20 energy, and no run is saved after it, as when the game
            // dies between payment and save.
            RunTicket.Issue(GameDataContainer.Chapter.CalculateChapterData(), 5);
            Assert.Equal(15, GameDataContainer.Global.Energy.Cur.Value);
            // Puts the payment on disk, so the next launch finds the ticket open.
            PersistentData.Flush();
        }

        // The first launch gives the 5 back, closes the ticket and logs one warning. The second
        // must find nothing to return: still 20 energy and no warning.
        for (var launch = 0; launch < 2; launch++)
        {
            using var again = Launch();
            GameDataLoader.LoadAll();
            Assert.Equal(20, GameDataContainer.Global.Energy.Cur.Value);
            Assert.Equal(0, RunTicket.Open);
            Assert.Equal(launch == 0 ? 1 : 0, again.Log.TextsOf(Glimmora.Platform.Logging.LogType.Warning).Count(static t => t.Contains("given back", StringComparison.Ordinal)));
        }
    }

    // A run saved as lost under its open ticket is booked at the next launch: its gold when the record is whole,
    // nothing from a record edited past what a run can hold, and the ticket closed either way.
    [Theory]
    [InlineData("lost", 42)]
    [InlineData("lost, map index", 0)]
    [InlineData("lost, absurd gold", 0)]
    [InlineData("lost, no best kept", 42)]
    public void A_lost_run_is_booked_at_the_next_launch_with_its_gold_only_from_a_whole_record(string damage, int granted)
    {
        int gold;
        using (var host = Launch())
        {
            // The ticket is issued inside the move, before the save, so the saved run belongs to
            // it. A price of 0 leaves the energy out of the test.
            var text = StartRunAndSave(static plan => RunTicket.Issue(plan, 0));
            gold = GameDataContainer.Global.Soft.Value;
            // The case name is a list of edits applied in order: "lost, absurd gold" first marks
            // the run as lost and then raises its gold.
            File.WriteAllText(SaveLoadManager.GetDataPath(), Resealed(text, t => damage.Split(", ").Aggregate(t, Damage)));
        }
        using var again = Launch();
        GameDataLoader.LoadAll();

        Assert.Equal(gold + granted, GameDataContainer.Global.Soft.Value);
        Assert.Equal(0, RunTicket.Open);
        // Once booked, the run must not be offered for resuming, whether or not it paid anything.
        Assert.False(SaveLoadManager.IsValid);
    }

    /// <summary>
    /// Needs a current plan in the container. The flush makes sure the file is on disk before the
    /// test goes on.
    /// </summary>
    private static void MoveAndSave(Action<global::Data.Stage.ChapterData> move)
    {
        move(GameDataContainer.Chapter.CurrentChapterData!);
        Assert.True(SaveLoadManager.SaveCurrentState());
        PersistentData.Flush();
    }

    private static string StartRunAndSave(Action<global::Data.Stage.ChapterData> move)
    {
        GameDataLoader.LoadAll();
        // Set before the plan is made: with the tutorial open the plan would begin with tutorial
        // rooms, while the "unknown room" edit needs Level_0000.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        var plan = GameDataContainer.Chapter.CalculateChapterData(ChapterType.Chapter3);
        GameDataContainer.Chapter.CurrentChapterData = plan;
        move(plan);
        // The edits search for this 42 and for the 0.25 below, and the lost-run test expects 42
        // gold to be granted, so they change together.
        GameDataContainer.Stage.Soft.Value = 42;
        GameDataContainer.Stage.Level01.Value = 0.25f;
        Assert.True(SaveLoadManager.SaveCurrentState());
        PersistentData.Flush();
        // Read back from the folder, so the returned text is what was stored and not what was
        // meant to be.
        Assert.True(PersistentData.Folder.TryReadAllText(SaveLoadManager.FileName, out var text));
        return text;
    }

    /// <summary>The run save edited by <paramref name="edit"/> and sealed again, as a tool that knows the checksum would leave it.</summary>
    internal static string Resealed(string sealedText, Func<string, string> edit)
    {
        // The text must be whole before the edit, so that the edit is the only thing wrong with
        // the result.
        Assert.Equal(ContentSeal.State.Good, ContentSeal.Open(sealedText, out var content));
        return System.Text.Encoding.UTF8.GetString(ContentSeal.Seal(System.Text.Encoding.UTF8.GetBytes(edit(content))));
    }

    /// <summary>
    /// Expects the text of a plan at room 2, with the values set by StartRunAndSave. An edit that
    /// matches nothing throws, so a renamed field cannot leave a case running on an undamaged file.
    /// </summary>
    private static string Refused(string text, string damage)
    {
        static string regex(string input, string pattern, string replacement) =>
            System.Text.RegularExpressions.Regex.Replace(input, pattern, replacement);
        // The last arm cuts the number out of the case name: "modifier type 99" leaves 99, which
        // replaces the type of each modifier in the text.
        return damage switch
        {
            "no trap modifier" => regex(text, "\"TrapHitAttributeModifier\":\\{[^}]*\\}", "\"TrapHitAttributeModifier\":null"),
            "energy modifier type 99" => regex(text, "\"EnergyGetAttribute\":\\{\"AttributeModifierType\":\\d+", "\"EnergyGetAttribute\":{\"AttributeModifierType\":99"),
            "negative wave" => regex(text, "\"Layers\":\\[\\d+", "\"Layers\":[-1"),
            "room kind 99" => regex(text, "\"MapType\":\\d+", "\"MapType\":99"),
            "ability 99" => text.Replace("\"Abilities\":[", "\"Abilities\":[99,"),
            "room index 2147483647" => text.Replace("\"CurrentMapIndex\":2", "\"CurrentMapIndex\":2147483647"),
            "level bar 1e308" => text.Replace("\"Level01\":0.25", "\"Level01\":1e308"),
            "lasting hit point cost 2147483647" => text.Replace("\"MaxHpCost\":0", "\"MaxHpCost\":2147483647"),
            "best of chapter 9" => text.Replace("\"BestAtStart\":null", "\"BestAtStart\":{\"Chapter\":9,\"Map\":1}"),
            _ => regex(text, "\"AttributeModifierType\":\\d+", "\"AttributeModifierType\":" + damage["modifier type ".Length..]),
        } is var edited && edited != text ? edited : throw new InvalidOperationException($"{damage} changed nothing");
    }

    /// <summary>
    /// Replace returns the text unchanged when nothing matches, so the searched values must agree
    /// with Launch and StartRunAndSave: indexes 0, chapter 3, gold 42, MaxHP 500. "no best kept"
    /// checks for its text and throws, because its case expects the full gold and an edit without
    /// effect would look the same. An unknown name throws too.
    /// </summary>
    private static string Damage(string text, string damage) => damage switch
    {
        "truncated" => text[..(text.Length / 2)],
        "map index" => text.Replace("\"CurrentMapIndex\":0", "\"CurrentMapIndex\":99"),
        "layer index" => text.Replace("\"CurrentLayerIndex\":0", "\"CurrentLayerIndex\":-1"),
        "unknown room" => text.Replace("\"Level_0000\"", "\"Level_9999\""),
        "empty plan" => System.Text.RegularExpressions.Regex.Replace(text, "\"Maps\":\\[.*\\],\"BossCompletedCount\"", "\"Maps\":[],\"BossCompletedCount\""),
        "unknown chapter" => text.Replace("\"CurrentChapterType\":3", "\"CurrentChapterType\":9"),
        "unknown layer" => text.Replace("\"Layers\":[0]", "\"Layers\":[0,7]"),
        "lost" => text.Replace("\"IsLoose\":false", "\"IsLoose\":true"),
        "no best kept" => text.Contains(",\"BestAtStart\":null", StringComparison.Ordinal) ? text.Replace(",\"BestAtStart\":null", "") : throw new InvalidOperationException(text),
        "other version" => text.Replace("\"Version\":\"", "\"Version\":\"9"),
        "absurd level" => text.Replace("\"Level\":0", "\"Level\":2147483647"),
        "absurd gold" => text.Replace("\"Soft\":42", "\"Soft\":2000000000"),
        "second revival" => text.Replace("\"ResurrectionCount\":0", "\"ResurrectionCount\":2"),
        "absurd health" => text.Replace("\"MaxHP\":500", "\"MaxHP\":2147483647"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };
}
