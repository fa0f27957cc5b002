/*
 * Checks the exact wording of analytics events. The Events table reports through AnalyticsManager
 * and is read back from the recorder that the constructor plugs into the host. The enumeration and
 * unnamed-number tests build reporters directly around Capture, which keeps the last report in a
 * field for the test to inspect. The log and social tests read the host's log instead and clear it
 * first, so that earlier lines are not counted. xUnit makes a new instance for each case, so the
 * host, recorder and captured report start fresh.
 */
using Abilities;
using Data.Global.MagicTalents;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Services;
using SchoolMagic;
using Services.Analytics;

namespace Glimmora.Tests.Services;

public sealed class AnalyticsEventTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly AnalyticsRecorder analytics;

    /// <summary>
    /// Plugged in before any test body runs, so the first event reported is already recorded.
    /// </summary>
    public AnalyticsEventTests() => analytics = AnalyticsRecorder.Plug(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row is a label for failure messages, a report to run, and the line expected: the event
    /// name, a space, then the parameters as JSON in sending order. The reports are lambdas because
    /// xUnit reads this table apart from the test's own instance; they must run later, once the
    /// recorder is plugged in. The rows also pin odd cases: skills are joined with a slash,
    /// NoneAbility becomes "none", a zero coin value is still sent, TutorMap1 keeps its inner
    /// capital as "tutorMap1", and a rate_us result goes out as the number 5.
    /// </summary>
    public static TheoryData<string, Action, string> Events => new()
    {
        {
            "level_start", () => AnalyticsManager.LevelStartAnalytics.Report(new LevelStartAnalyticsData
            {
                GameNumber = 3, GameChapter = 2, School = MagicType.Water, Energy = 15, IsGamePlus = false,
            }),
            "level_start {\"game_number\":3,\"game_chapter\":2,\"school\":\"water\",\"energy\":15,\"game_plus\":false}"
        },
        {
            "level_finish", () => AnalyticsManager.LevelFinishAnalytics.Report(new LevelFinishAnalyticsData
            {
                GameNumber = 4, GameChapter = 1, GameStep = 7, ArenaId = "Level_1_0007", IsBest = true, InGameLevel = 5, Time = 59,
                RewardSoft = 120, School = MagicType.Fire, Result = LevelFinishAnalyticsResult.Leave, Continue = 1, Energy = 10,
                IncomeDamage = 340, IsGamePlus = false,
            }),
            "level_finish {\"game_number\":4,\"game_chapter\":1,\"game_step\":7,\"arena_id\":\"Level_1_0007\",\"is_best\":true,"
            + "\"ingame_level\":5,\"time\":59,\"reward_soft\":120,\"school\":\"fire\",\"result\":\"leave\",\"continue\":1,\"energy\":10,"
            + "\"income_damage\":340,\"game_plus\":false}"
        },
        {
            "skill_upgrade, devil declined", () => AnalyticsManager.SkillUpgradeAnalytics.Report(new SkillUpgradeAnalyticsData
            {
                GameNumber = 2, GameChapter = 1, GameStep = 4, Skill = AbilityType.NoneAbility, InGameLevel = 3,
                Source = SkillUpgradeAnalyticsSource.MrEvil, OtherSkills = [AbilityType.FrontArrowPlusOne, AbilityType.NoneAbility],
            }),
            "skill_upgrade {\"game_number\":2,\"game_chapter\":1,\"game_step\":4,\"skill_name\":\"none\",\"ingame_level\":3,"
            + "\"source\":\"mr_evil\",\"other_skills\":\"front_arrow_plus_one/none\"}"
        },
        {
            "skill_upgrade, level-up", () => AnalyticsManager.SkillUpgradeAnalytics.Report(new SkillUpgradeAnalyticsData
            {
                GameNumber = 1, GameChapter = 3, GameStep = 2, Skill = AbilityType.MagicBulletsSpeedBoost, InGameLevel = 1,
                Source = SkillUpgradeAnalyticsSource.LevelUp,
                OtherSkills = [AbilityType.MagicBulletsSpeedBoost, AbilityType.HealMinor, AbilityType.WaterWalk],
            }),
            "skill_upgrade {\"game_number\":1,\"game_chapter\":3,\"game_step\":2,\"skill_name\":\"magic_bullets_speed_boost\","
            + "\"ingame_level\":1,\"source\":\"level_up\",\"other_skills\":\"magic_bullets_speed_boost/heal_minor/water_walk\"}"
        },
        {
            "school_change", () => AnalyticsManager.SchoolChangeAnalytics.Report(new SchoolChangeAnalyticsData
            {
                Current = MagicType.Earth, New = MagicType.Fire, Result = true,
            }),
            "school_change {\"current\":\"earth\",\"new\":\"fire\",\"result\":true}"
        },
        {
            "soft_currency", () => AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
            {
                Category = SoftCurrencyAnalyticsCategory.Buy, ItemId = SoftCurrencyAnalyticsItemId.TalentUpgrade, Value = -300,
            }),
            "soft_currency {\"category\":\"buy\",\"item_id\":\"talent_upgrade\",\"value\":-300}"
        },
        {
            "soft_currency, no coins", () => AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
            {
                Category = SoftCurrencyAnalyticsCategory.Reward, ItemId = SoftCurrencyAnalyticsItemId.KillMonsters, Value = 0,
            }),
            "soft_currency {\"category\":\"reward\",\"item_id\":\"kill_monsters\",\"value\":0}"
        },
        {
            "talents_get", () => AnalyticsManager.TalentsGetAnalytics.Report(new TalentsGetAnalyticsData
            {
                TalentId = TalentType.SPD_FireRate, TalentLevel = 2, TalentPurchaseNumber = 5, School = MagicType.Earth,
            }),
            "talents_get {\"talent_id\":\"spd_fire_rate\",\"talent_level\":2,\"talent_purchase_number\":5,\"school\":\"earth\"}"
        },
        {
            "tutorial", () => AnalyticsManager.TutorialAnalytics.Report(new TutorialAnalyticsData
            {
                TutorAnalyticsStep = TutorAnalyticsStep.TutorMap1, TutorAnalyticsStepAction = TutorAnalyticsStepAction.Start,
            }),
            "tutorial {\"step\":\"tutorMap1\",\"step_action\":\"start\"}"
        },
        {
            "loading", () => AnalyticsManager.LoadingAnalytics.Report(new LoadingAnalyticsData
            {
                LoadingAnalyticsStep = LoadingAnalyticsStep.AdsInitialized,
            }),
            "loading {\"loading_step\":\"ads_initialized\"}"
        },
        {
            "rate_us", () => AnalyticsManager.RateUsAnalytics.Report(new RateUsAnalyticsData
            {
                Reason = RateUsShowReason.NewVersion, Result = RateUsResult.Accept,
            }),
            "rate_us {\"show_reason\":\"new_version\",\"result\":5}"
        },
        {
            "video_ads_watch", () => AnalyticsManager.AdsAnalytics.Report(new AdsAnalyticsData
            {
                Event = AdsAnalyticsEvent.Watch, Type = AdsAnalyticsType.Rewarded, Placement = AdsAnalyticsPlacement.Plus5Energy,
                Result = AdsAnalyticsResult.Watched, Connection = false,
            }),
            "video_ads_watch {\"ad_type\":\"rewarded\",\"placement\":\"plus_5_energy\",\"result\":\"watched\",\"connection\":false}"
        },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_has_its_exact_name_parameters_and_kinds(string @case, Action report, string expected)
    {
        report();

        var reported = analytics.All;
        // The whole list is compared with one line, so a missing event, a second event, a changed
        // parameter order or a quoted number all fail. Assert.True is used so that the message can
        // carry the label.
        Assert.True(reported.SequenceEqual([expected]), $"{@case}: {string.Join(" | ", reported)}");
    }

    [Fact]
    public void Every_member_of_every_enumeration_has_a_text_of_its_own()
    {
        // Each line fills in the one property under test and leaves the rest at their defaults,
        // then names the parameter that its text ends up in. A new enumeration sent as text needs
        // a line here. RateUsResult could not pass, as it is sent as a number.
        AssertOwnTexts<MagicType>(v => new LevelStartAnalytics(Capture).Report(new LevelStartAnalyticsData { School = v }), "school");
        AssertOwnTexts<LevelFinishAnalyticsResult>(v => new LevelFinishAnalytics(Capture).Report(new LevelFinishAnalyticsData { Result = v }), "result");
        AssertOwnTexts<AbilityType>(v => new SkillUpgradeAnalytics(Capture).Report(new SkillUpgradeAnalyticsData { Skill = v }), "skill_name");
        AssertOwnTexts<SkillUpgradeAnalyticsSource>(v => new SkillUpgradeAnalytics(Capture).Report(new SkillUpgradeAnalyticsData { Source = v }), "source");
        AssertOwnTexts<SoftCurrencyAnalyticsCategory>(v => new SoftCurrencyAnalytics(Capture).Report(new SoftCurrencyAnalyticsData { Category = v }), "category");
        AssertOwnTexts<SoftCurrencyAnalyticsItemId>(v => new SoftCurrencyAnalytics(Capture).Report(new SoftCurrencyAnalyticsData { ItemId = v }), "item_id");
        AssertOwnTexts<TalentType>(v => new TalentsGetAnalytics(Capture).Report(new TalentsGetAnalyticsData { TalentId = v }), "talent_id");
        AssertOwnTexts<TutorAnalyticsStep>(v => new TutorialAnalytics(Capture).Report(new TutorialAnalyticsData { TutorAnalyticsStep = v }), "step");
        AssertOwnTexts<TutorAnalyticsStepAction>(v => new TutorialAnalytics(Capture).Report(new TutorialAnalyticsData { TutorAnalyticsStepAction = v }), "step_action");
        AssertOwnTexts<LoadingAnalyticsStep>(v => new LoadingAnalytics(Capture).Report(new LoadingAnalyticsData { LoadingAnalyticsStep = v }), "loading_step");
        AssertOwnTexts<RateUsShowReason>(v => new RateUsAnalytics(Capture).Report(new RateUsAnalyticsData { Reason = v }), "show_reason");
        AssertOwnTexts<AdsAnalyticsType>(v => new AdsAnalytics(Capture).Report(new AdsAnalyticsData { Type = v }), "ad_type");
        AssertOwnTexts<AdsAnalyticsPlacement>(v => new AdsAnalytics(Capture).Report(new AdsAnalyticsData { Placement = v }), "placement");
        AssertOwnTexts<AdsAnalyticsResult>(v => new AdsAnalytics(Capture).Report(new AdsAnalyticsData { Result = v }), "result");
        // The event kind has no parameter of its own: it becomes part of the event name, as Watch
        // does in "video_ads_watch". The null key makes the check read the name.
        AssertOwnTexts<AdsAnalyticsEvent>(v => new AdsAnalytics(Capture).Report(new AdsAnalyticsData { Event = v }), null);
    }

    [Fact]
    public void A_number_that_names_no_member_is_sent_as_its_number()
    {
        // C# lets an enum hold a number without a member, so the reporter has to cope with one; it
        // sends the digits instead of throwing.
        new LevelStartAnalytics(Capture).Report(new LevelStartAnalyticsData { School = (MagicType)9 });

        Assert.Equal("9", captured!.Value.Parameters["school"].ToString());
    }

    [Fact]
    public void With_the_log_echo_on_an_event_writes_its_line_and_a_sent_event_a_second_line()
    {
        // Drops what the host and recorder logged while starting, so that Assert.Single below sees
        // the event's line alone.
        host.Log.Clear();
        AnalyticsManager.IsLogging = true;

        AnalyticsManager.AdsAnalytics.Report(new AdsAnalyticsData
        {
            Event = AdsAnalyticsEvent.Available, Type = AdsAnalyticsType.Rewarded, Placement = AdsAnalyticsPlacement.BankLot1,
            Result = AdsAnalyticsResult.Success, Connection = true,
        });
        // The echo is not the JSON form: pairs are joined with "=" and ";", and a boolean reads
        // True with a capital. The bracketed number in front varies, so the pattern accepts any
        // digits, point, minus sign or exponent. A single line also shows that this event was not
        // sent at once.
        Assert.Matches(@"^\[[0-9.E-]+\]  video_ads_available: ad_type=rewarded; placement=bank_lot_1; result=success; connection=True$",
            Assert.Single(host.Log.Texts));

        host.Log.Clear();
        AnalyticsManager.LoadingAnalytics.Report(new LoadingAnalyticsData { LoadingAnalyticsStep = LoadingAnalyticsStep.GameDataLoaded });
        // Forcing makes the buffer go out right after this event, which adds the closing line.
        AnalyticsManager.ReportEvent("level_start", new AnalyticsParameters().Add("game_number", 1), force: true);
        // One line for the loading event, one for level_start and one for the sending, which must
        // come last at index 2.
        Assert.Equal(3, host.Log.Count);
        Assert.EndsWith("]  Events buffer sent", host.Log.Texts[2]);
    }

    [Fact]
    public void The_social_tutorial_event_is_logged_with_its_step_and_standard_parameters()
    {
        // The local social device writes its events to the host's log, where the test can read
        // them. It is put in place before the log is cleared, so that nothing logged by the swap
        // is counted.
        ServiceDevices.Current.Social = new LocalSocialSdk();
        host.Log.Clear();

        new Glimmora.Platform.Objects.SceneObject("Social").AddComponent<SocialAnalyticsEvents>().TutorialStepComplete(3);

        // The step number 3 reaches the log as the end of the content id, tutorial_step_3.
        Assert.Equal(["Social: tutorial completed (content id tutorial_step_3, description ..., success 1)"], host.Log.Texts);
    }

    /// <summary>
    /// Null until the first report and overwritten by each later one, so it must be read straight
    /// after the report it belongs to.
    /// </summary>
    private (string Name, AnalyticsParameters Parameters, bool Force)? captured;

    /// <summary>
    /// Stands in for the sending delegate that the reporters take in their constructors, so these
    /// tests bypass AnalyticsManager and the recorder.
    /// </summary>
    private void Capture(string name, AnalyticsParameters parameters, bool force) => captured = (name, parameters, force);

    /// <summary>
    /// Runs the report once for each member and collects the text it produced, from the parameter
    /// called key or, when key is null, from the event name. The report must reach Capture before
    /// it returns, because captured is read on the next line.
    /// </summary>
    private void AssertOwnTexts<TEnum>(Action<TEnum> report, string? key) where TEnum : struct, Enum
    {
        var texts = new List<string>();
        // Members that share one value are listed separately here, so an alias would produce the
        // same text twice and fail the final check.
        foreach (var value in Enum.GetValues<TEnum>())
        {
            report(value);
            var text = key is null ? captured!.Value.Name : captured!.Value.Parameters[key].ToString();
            // A member without a text would come out as its number, as the unnamed MagicType does
            // above, so a text that parses as an integer means the mapping was forgotten.
            Assert.False(int.TryParse(text, out _), $"{typeof(TEnum).Name}.{value} has no text");
            texts.Add(text);
        }
        // Texts such as fire, water, water would count 3 against 2 distinct and fail, since two
        // members could not be told apart in the reports.
        Assert.Equal(texts.Count, texts.Distinct().Count());
    }
}
