/*
 * Checks the content validators from both sides: the shipped resources must give no problem, and a
 * known defect must give a problem with the expected text. Tests that edit files first copy the
 * resources to a temporary folder, change the copy and validate that, so the shipped files stay as
 * they are. Tests of kind rows, templates and behaviours pass altered objects or sets in memory
 * instead. Apart from the shipped-content and zero-wait tests, assertions look for one matching
 * problem and tolerate others, since one defect can break several rules.
 */
using Bosses;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Assets;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Content;

[RunsLong]
public sealed class ContentValidatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder name and
    /// cases can't disturb one another's files.
    /// </summary>
    private readonly string copy = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never call CopyDirectory leave no folder behind, and Directory.Delete would
        // throw on a missing one.
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        var problems = new ContentValidator(Resources.DefaultRoot).Validate();
        // The problems are joined into the failure message, so a failing run lists them all at
        // once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each case gives a file, the text to find, its replacement and part of the expected problem.
    /// Grid numbers are id + 1: writing 3030 places monster 3029, and writing 1 gives id 0, which
    /// names nothing.
    /// </summary>
    [Theory]
    [InlineData("Map/levels/main1/Level_1_0001.json", "[0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]", "[0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0]", "names nothing")]
    [InlineData("Map/levels/main4/Level_4_0001.json", "[0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]", "[0, 0, 0, 3030, 0, 0, 0, 0, 0, 0, 0]", "monster 3029 has no template")]
    [InlineData("Map/levels/main2/Level_2_0001.json", "[0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]", "[0, 0, 0, 0, 0, 21002, 0, 0, 0, 0, 0]", "the door (5, 0) cannot be reached")]
    [InlineData("Data/Stage_Level_chapter103.json", "\"Level_3_0001\"", "\"Level_3_9999\"", "has no grid")]
    [InlineData("Data/Stage_Level_chapter101.json", "\"HPMax% + 25\"", "\"HPMax% + \"", "is not \"Name% S D\"")]
    [InlineData("Data/Stage_Level_chapter105.json", "\"RoomIDs1\"", "\"RoomIds1\"", "unknown field")]
    [InlineData("Fighters/TestBrute.json", "\"lives\": 1", "\"lives\": true", "Fighter 'TestBrute': the stat 'lives'")]
    [InlineData("Fighters/Hero.json", "\"hpDrop3\": 0", "\"hpDrops\": 0", "Fighter 'Hero': the stat 'hpDrop3' is missing")]
    [InlineData("Fighters/3003.json", "\"bulletsFrontCount\": 1", "\"bulletsFrontCount\": 0", "Fighters/3003: it shoots through Monster3003 but its direction counts fire no bullet")]
    [InlineData("Weapons/Monster3006.json", "\"physicsType\": 0", "\"physicsType\": 4", "Weapons/Monster3006: physicsType: 4 names no motion law")]
    public void A_broken_copy_fails_with_a_named_problem(string file, string find, string replace, string expected)
    {
        CopyDirectory(Resources.DefaultRoot, copy);
        var path = Path.Combine(copy, file);
        var text = File.ReadAllText(path);
        // Fails the test when the shipped file no longer holds the text to edit; otherwise IndexOf
        // would give -1 and the slices below would throw a less telling error.
        Assert.Contains(find, text);
        // Only the first occurrence is replaced. An empty grid row can appear many times in one
        // file, and a single changed row keeps the defect small.
        var at = text.IndexOf(find, StringComparison.Ordinal);
        File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);

        var problems = new ContentValidator(copy).Validate();
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two cases make the same edit and expect different messages, because a wrong fight
    /// is reported from both ends: fight 15019 spawns 5019 without being named, and 15015 is named
    /// without spawning it.
    /// </summary>
    [Theory]
    [InlineData(5019, BossFightType._15015_GiantRedRockGolem, "Monster 5019: fight 15019 spawns it but its row names fight 15015")]
    [InlineData(5019, BossFightType._15015_GiantRedRockGolem, "Monster 5019: its row names fight 15015, which does not spawn it")]
    [InlineData(3009, null, "Monster 3009: fight 15002 spawns it but its row names no fight")]
    [InlineData(3001, BossFightType._15001_RoundFireDragon, "Monster 3001: its row names fight 15001, which does not spawn it")]
    public void A_kind_row_that_names_the_wrong_fight_fails(int kind, BossFightType? fight, string expected)
    {
        // The with expression copies the one matching row, so the shared MonsterKinds.All keeps
        // its own values for other tests.
        var rows = MonsterKinds.All.Select(k => (int)k.Type == kind ? k with { Fight = fight } : k);

        Assert.Contains(MonsterContentValidator.Fights(rows), p => p.Contains(expected, StringComparison.Ordinal));
    }

    // Without their templates the frost and shadow golems' fights would be fought by the fallback boss.
    [Theory]
    [InlineData(5019, "main6/Level_B_6_0012 wave 0 cell (5, 8): fight 15019 spawns boss 5019")]
    [InlineData(5030, "main7/Level_B_7_0008 wave 0 cell (5, 8): fight 15030 spawns boss 5030")]
    [InlineData(3009, "fight 15002 spawns boss 3009")]
    public void A_placed_fight_whose_boss_kind_has_no_template_fails(int kind, string expected)
    {
        // Takes a single kind out of a new set. The validator then runs on the shipped files,
        // because the defect lies in the set of templates and not in the content.
        var templated = MonsterContentValidator.Templated.Except([kind]).ToHashSet();

        var problems = new ContentValidator(Resources.DefaultRoot, templated).Validate();

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_behaviour_tuned_with_a_zero_wait_its_loop_relies_on_fails()
    {
        var kind = MonsterKinds.All.First(static k => k.Type == AI.Monsters.MonsterType._3094_FireSpirit);
        // Only the behaviour factory is swapped, so the zero cooldown is the one difference
        // between the two kinds.
        var zero = kind with { Behaviour = () => new AI.Monsters.AI3094 { cooldownAfterMoving = 0f } };

        // The untouched kind must pass first, which shows that the problem below comes from the
        // zero wait. The second assertion compares the whole list, so an extra problem would fail
        // it too.
        Assert.Empty(MonsterContentValidator.LoopProblems([kind]));
        Assert.Equal(["Monster 3094: cooldownAfterMoving: 0 lets a pass of the behaviour hold the frame"], MonsterContentValidator.LoopProblems([zero]));
    }

    [Fact]
    public void A_missing_room_file_and_a_13_row_grid_fail()
    {
        CopyDirectory(Resources.DefaultRoot, copy);
        // The store still lists the room, so reading it reports the missing file.
        File.Delete(Path.Combine(copy, "Map/levels/main6/Level_T_0_0002.json"));
        var grid = Path.Combine(copy, "Map/levels/main7/Level_7_0001.json");
        var lines = File.ReadAllLines(grid).ToList();
        // Removes the fifth to twelfth lines. The expected 13 rows depend on each of the eight
        // being one grid row, so a change in how the file is laid out would break this edit.
        // Thirteen is chosen from within 11-30 so that the mod 3 rule is what refuses it.
        lines.RemoveRange(4, 8);
        File.WriteAllLines(grid, lines);

        var problems = new ContentValidator(copy).Validate();
        Assert.Contains(problems, p => p.Contains("Level_T_0_0002: file missing", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Level_7_0001 wave 0: grid is 13 rows", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fighter_kind_without_its_record_and_an_animator_that_never_ends_a_death_fail()
    {
        CopyDirectory(Resources.DefaultRoot, copy);
        // Both names are still used by the templates after their files are gone, which is what
        // makes the records missing and not merely absent.
        File.Delete(Path.Combine(copy, "Fighters/TestFighter.json"));
        File.Delete(Path.Combine(copy, "Fighters/3011.json"));
        var missing = new ContentValidator(copy).Validate();
        Assert.Contains(missing, p => p.Contains("Fighters/TestFighter: no stat record", StringComparison.Ordinal));
        Assert.Contains(missing, p => p.Contains("Fighters/3011: no stat record", StringComparison.Ordinal));

        // Declares Died and the Death state but adds no event and no other parameter, so the check
        // must report a state that exists yet raises nothing, as well as a parameter that was
        // never declared.
        var broken = new Glimmora.Platform.Rendering.AnimatorController("broken");
        broken.AddBool("Died");
        broken.AddState(Glimmora.Content.Templates.Characters.FighterAnimator.Death, 0.5f);
        var problems = FighterContentValidator.Animator(broken).ToList();
        Assert.Contains(problems, p => p.Contains("the clip Death never raises OnDied_AnimationEvent", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("no Float parameter \"RangeAttackSpeed\"", StringComparison.Ordinal));
    }

    // Each case edits cells (x, z, value) of wave 0 of one room of chapter 1.
    [Theory]
    [InlineData("Level_1_0001", "1,2,21002 3,2,21002 2,1,21002 2,3,21002", "cell (2, 2): 3001 stands in a sealed pocket")]
    [InlineData("Level_1_0001", "0,1,21009 1,1,21009 2,1,21009 3,1,21009 4,1,21009 5,1,21009 6,1,21009 7,1,21009 8,1,21009 9,1,21009 10,1,21009", "the door (5, 0) cannot be reached")]
    [InlineData("Level_1_0001", "2,2,3030", "cell (2, 2): monster kind 3029 has no template")]
    [InlineData("Level_1_0001", "5,12,21009", "cell (5, 12): column 5 holds a blocking tile")]
    [InlineData("Level_1_0001", "5,3,21004", "cell (5, 3), where the wheel or the merchant lands")]
    [InlineData("Level_1_0001", "3,6,21007", "cell (3, 6): a water cell whose neighbours (122212222) fit no shore")]
    [InlineData("Level_1_0001", "2,6,21007 3,6,21007", "cell (2, 5): a water cell whose neighbours (112112211) fit no shore")]
    [InlineData("Level_1_0020", "10,9,0", "cell (0, 9): the timber start meets an empty cell at (10, 9)")]
    [InlineData("Level_1_0020", "10,9,22011 10,10,22006", "cell (0, 9): the timber start finds no end 22005 on its line")]
    [InlineData("Level_1_0015", "2,8,22004", "cell (2, 8): a second timber start on the same column")]
    public void A_room_laid_out_against_the_rules_fails(string room, string cells, string expected)
    {
        CopyDirectory(Resources.DefaultRoot, copy);
        var path = Path.Combine(copy, "Map/levels/main1", room + ".json");
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        // The triple is x, z, value but the grid is indexed row first, so "1,2,21002" sets row 2,
        // column 1. The value is written as stored, which makes that cell id 21001.
        foreach (var cell in cells.Split(' ').Select(static c => c.Split(',').Select(int.Parse).ToArray()))
            file["Waves"]![0]![cell[1]]![cell[0]] = cell[2];
        File.WriteAllText(path, file.ToJsonString());

        var problems = new ContentValidator(copy).Validate();
        // Path and message must occur in the same problem, so a like problem from another room
        // can't satisfy the test.
        Assert.Contains(problems, p => p.Contains($"main1/{room}", StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// File.Copy throws when the target exists, so this needs a fresh destination. Folders are
    /// created from each file's relative path, so empty source folders are not copied.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
