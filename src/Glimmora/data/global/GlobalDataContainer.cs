/*
 * Builds the player's sub-containers and stored values in its constructor, each value bound to a
 * preference key with a default. Load and LoadAsync then run the sub-containers in one shared
 * order and finish by folding an old currency balance into the present one. The root data
 * container reaches this through its own load, so both paths must leave the same state.
 */
using Data.Global.ADS;
using Data.Global.Bank;
using Data.Global.Config;
using Data.Global.DailyOffers;
using Data.Global.Energy;
using Data.Global.MagicTalents;
using Data.Global.Mining;
using Data.Global.NPC;
using Data.Global.Score;
using Data.Global.UI;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Storage;
using Nubrick.Data;
using Nubrick.Helpers;
using Nubrick.Reactive;
using ChapterType = Data.Global.Chapter.ChapterType;
using GlobalChapterDataContainer = Data.Global.Chapter.ChapterDataContainer;

namespace Data.Global;

/// <summary>
/// Everything the player keeps between launches. Every stored value writes through to the preference store
/// on assignment, so there is no separate save step.
/// </summary>
public sealed class GlobalDataContainer : DataContainerBase
{
    /// <summary>
    /// Only read and deleted, never written here; its presence in the store marks a balance still
    /// to be moved.
    /// </summary>
    private const string LegacySoftKey = "GlobalGold";

    public GlobalDataContainer()
    {
        ADS = new ADSDataContainer();
        Bank = new BankDataContainer();
        Chapter = new GlobalChapterDataContainer();
        Config = new ConfigDataContainer();
        DailyOffers = new DailyOffersDataContainer();
        Energy = new EnergyDataContainer();
        MagicTalents = new MagicTalentsDataContainer();
        Mining = new MiningDataContainer();
        NPC = new NPCDataContainer();
        Score = new ScoreDataContainer();
        UI = new UIDataContainer();
        IsTutorCompleted = new ReactivePrefsBool(false, "IsTutorCompleted");
        // The key strings tie these values to what players already have stored; under a changed
        // key the old value would no longer be found. The last argument hands over the
        // Amounts.IsCurrency check.
        Soft = new ReactivePrefsInt(0, "GlobalSoft", Amounts.IsCurrency);
        Hard = new ReactivePrefsInt(0, "GlobalHard", Amounts.IsCurrency);
        // Starts at 1, unlike the two balances, which start at 0.
        GameCount = new ReactivePrefsInt(1, "GameCount", Amounts.IsCurrency);
        RateUsIsShowed = new ReactivePrefsBool(false, "RateUsIsShowed");
        RateUsShowedVersion = new ReactivePrefsString(string.Empty, "RateUsShowedVersion");
        // Stored as typed; whoever shows it escapes rich-text tags.
        Nickname = new ReactivePrefsString("Nickname", "Nickname");
        // A plain reactive value without a preference key, so it starts as false with each new
        // container.
        IsDrag = new ReactiveValue<bool>(false);
    }

    public ADSDataContainer ADS { get; }

    public BankDataContainer Bank { get; }

    /// <summary>
    /// A different type from the one behind GameDataContainer.Chapter, though both have the same
    /// short name; hence the alias at the top.
    /// </summary>
    public GlobalChapterDataContainer Chapter { get; }

    public ConfigDataContainer Config { get; }

    public DailyOffersDataContainer DailyOffers { get; }

    public EnergyDataContainer Energy { get; }

    public MagicTalentsDataContainer MagicTalents { get; }

    public MiningDataContainer Mining { get; }

    public NPCDataContainer NPC { get; }

    public ScoreDataContainer Score { get; }

    public UIDataContainer UI { get; }

    public ReactivePrefsBool IsTutorCompleted { get; }

    public ReactivePrefsInt Soft { get; }

    public ReactivePrefsInt Hard { get; }

    public ReactivePrefsInt GameCount { get; }

    public ReactivePrefsBool RateUsIsShowed { get; }

    public ReactivePrefsString RateUsShowedVersion { get; }

    public ReactivePrefsString Nickname { get; }

    public ReactiveValue<bool> IsDrag { get; }

    /// <summary>A beginner (best score below map 10 of chapter 1) gets no start-of-run ability choice.</summary>
    public bool IsSandBox => Score.Chapter.Value == ChapterType.Chapter1 && Score.Map.Value < 10;

    public override void Load()
    {
        foreach (var container in SubContainers())
            container.Load();
        // Comes last, so an exception in a sub-container leaves the old balance untouched for the
        // next try.
        InitDeprecatedValues();
    }

    public override async Task LoadAsync()
    {
        // Awaited one by one, which keeps the same order as Load.
        foreach (var container in SubContainers())
            await container.LoadAsync();
        InitDeprecatedValues();
    }

    /// <summary>Moves a balance kept under the legacy key into <see cref="Soft"/>, once.</summary>
    public void InitDeprecatedValues()
    {
        var store = PersistentData.Preferences;
        // Makes repeated calls harmless: once the key is deleted, later loads stop here.
        if (!store.HasKey(LegacySoftKey))
            return;
        // Adds to the present balance instead of replacing it, so coins earned under the new key
        // are kept.
        Soft.Value = Amounts.Add(Soft.Value, store.GetInt(LegacySoftKey, 0));
        // Without the deletion the same amount would be added again at the next load.
        store.DeleteKey(LegacySoftKey);
        store.Save();
    }

    /// <summary>
    /// Sets the load order for both paths. A new sub-container needs an entry here as well as in
    /// the constructor, or its load is never run from this class.
    /// </summary>
    private DataContainerBase[] SubContainers() => [ADS, Bank, Chapter, Config, DailyOffers, Energy, MagicTalents, Mining, NPC, Score, UI];
}
