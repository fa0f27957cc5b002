/*
 * Builds a column of cheat buttons once, in OnInit, and wires each to an action. Add makes a
 * button with a fixed label, while Cycling makes one whose label is computed again after its
 * action has run. Actions that need the hero or a manager look it up at the click, so the panel
 * can be built before a run exists, and a missing one just skips that call. The only state kept
 * here is the school last picked; the rest is read from and written to the game's own objects.
 */
using System.Globalization;
using Abilities;
using Character;
using Character.Attributes;
using Character.Player;
using Data;
using Game;
using Glimmora.Platform.Storage;
using SchoolMagic;
using Services.Ads;
using Weapon.Damage;

namespace _Debug;

/// <summary>
/// The cheats: moving through the run's maps and waves, the hero's auto attack, damage, school and abilities, the damage
/// mode, energy and gold, the frame-rate counter, clearing every stored value (after a confirmation), the win,
/// the hero's death, opening every chapter and school, and the advertising network's debugger.
/// </summary>
public sealed class ButtonsDebugScreen : DebugScreenBase
{
    /// <summary>
    /// Used with both signs, so the two damage buttons add and take away the same amount.
    /// </summary>
    public const int DamageStep = 100;
    public const string ClearPrefsText = "Clear Prefs";
    public const string ConfirmClearPrefsText = "Really clear every saved value?";

    /// <summary>
    /// The order in which the school button steps: Fire, Water, Earth, then Fire again.
    /// </summary>
    private static readonly MagicType[] Schools = [MagicType.Fire, MagicType.Water, MagicType.Earth];
    private static readonly DamageMode[] DamageModes = Enum.GetValues<DamageMode>();
    /// <summary>
    /// The abilities the "UP!" button gives, applied in this order.
    /// </summary>
    private static readonly AbilityType[] Up = [AbilityType.FrontArrowPlusOne, AbilityType.BackArrowsPlusOne, AbilityType.DiagonalArrowsPlusOne, AbilityType.SideArrowsPlusOne];

    public FpsCounter? fpsCounter;
    public ConfirmView? clearPrefsConfirm;

    /// <summary>
    /// The school the label shows. It starts as the stored default and then follows the clicks on
    /// this screen only, so a school set elsewhere does not show here.
    /// </summary>
    private MagicType school;

    /// <summary>"Damage: " and the sign and size of the step.</summary>
    public static string DamageText(int value) =>
        string.Format(CultureInfo.InvariantCulture, "Damage: {0}{1}", value > 0 ? "+" : "-", Math.Abs(value));

    public static string AddSoftText(int amount) => string.Format(CultureInfo.InvariantCulture, "Add soft {0}", amount);

    /// <summary>
    /// Steps to the following entry and wraps at the end: index 2 of 3 gives (2 + 1) % 3 = 0. A
    /// value not in the array has index -1 and so leads to the first entry. The array must not be
    /// empty, as the remainder would divide by zero.
    /// </summary>
    public static T Next<T>(T[] cycle, T current) => cycle[(Array.IndexOf(cycle, current) + 1) % cycle.Length];

    protected override void OnInit()
    {
        // Has to come before the school button is made, because Cycling reads the label at once.
        school = GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value;
        Add("Next map", () => ChapterManager.I?.NextMap());
        Add("Prev map", () => ChapterManager.I?.PrevMap());
        Cycling(AutoAttackText, ToggleAutoAttack);
        Add("Next layer", () => ChapterManager.I?.NextLayer());
        Add("Prev layer", () => ChapterManager.I?.PrevLayer());
        Add(DamageText(DamageStep), () => AddDamage(DamageStep));
        Cycling(SchoolText, NextSchool);
        Cycling(DamageModeText, NextDamageMode);
        Add(DamageText(-DamageStep), () => AddDamage(-DamageStep));
        Add("Full energy", () => GameDataContainer.Global.Energy.Add(100));
        Add("UP!", ApplyUp);
        Add("Level up", () => ChapterManager.I?.LevelUp());
        // Each pass has its own amount, so each click listener keeps the sum its label shows.
        foreach (var amount in (ReadOnlySpan<int>)[1000, 10000, 50000])
            Add(AddSoftText(amount), () => AddSoft(amount));
        Cycling(FpsText, ToggleFps);
        Add(ClearPrefsText, AskClearPrefs);
        Add("Finish chapter", () => ChapterManager.I?.ChapterComplete());
        Add("Kill player", () => PlayerController.I?.Kill());
        Add("Open All Chapters", OpenAllChapters);
        Add("Open All Magic", OpenAllMagic);
        Add("Mediation Debug", AdsManager.ShowMediationDebugger);
        // The confirmation is not one of the window's screens, so it is initialised here; its Yes
        // and No listeners are attached by that call.
        clearPrefsConfirm?.Init();
    }

    /// <summary>Whether a run is in a room (the gold cheats pay the run then, the stored gold otherwise).</summary>
    private static bool InRun => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true };

    private static CharacterBase? Hero => PlayerController.I?.Hero;

    private void Add(string text, Action action)
    {
        var button = Window.NewButton(Content);
        button.SetText(text);
        button.Button?.AddClickListener(action);
    }

    // A button whose label names what its next click does, rewritten after each click.
    private void Cycling(Func<string> text, Action action)
    {
        var button = Window.NewButton(Content);
        button.SetText(text());
        // The action runs first so that the label reads the new state: with auto attack on,
        // "Disable Auto attack" turns it off and then reads "Enable Auto attack". Changes made
        // elsewhere show only after the next click.
        button.Button?.AddClickListener(() =>
        {
            action();
            button.SetText(text());
        });
    }

    // Names what the next click does.
    private static string AutoAttackText() => (PlayerController.I is { AutoAttack: false } ? "Enable" : "Disable") + " Auto attack";

    private static void ToggleAutoAttack()
    {
        if (PlayerController.I is { } hero)
            hero.AutoAttack = !hero.AutoAttack;
    }

    /// <summary>
    /// Shows the current school, not the one the next click will pick.
    /// </summary>
    private string SchoolText() => "Magic: " + school;

    private void NextSchool()
    {
        // The pick advances even without a hero, in which case the label changes but no school is
        // applied.
        school = Next(Schools, school);
        if (Hero is { } hero)
            MagicSchoolManager.I?.SetTo(school, hero);
    }

    /// <summary>
    /// Shows the current mode, and All while there is no GameManager.
    /// </summary>
    private static string DamageModeText() => "Damage mode: " + (GameManager.I?.DamageMode ?? DamageMode.All);

    private static void NextDamageMode()
    {
        if (GameManager.I is { } game)
            game.DamageMode = Next(DamageModes, game.DamageMode);
    }

    /// <summary>
    /// Without a counter the label stays "Enable FPS" and clicks change nothing.
    /// </summary>
    private string FpsText() => fpsCounter is { IsShown: true } ? "Disable FPS" : "Enable FPS";

    private void ToggleFps()
    {
        if (fpsCounter is not null)
            fpsCounter.IsShown = !fpsCounter.IsShown;
    }

    /// <summary>
    /// Each click adds another modifier and removes none, so +100 followed by -100 leaves two
    /// modifiers on the attribute.
    /// </summary>
    private static void AddDamage(int value) =>
        Hero?.attributes.baseAttackDamage.AddModifier(new AttributeFinalModifier(AttributeModifierType.Real, value));

    private static void ApplyUp()
    {
        if (Hero is not { } hero || AbilitiesManager.I is not { } abilities)
            return;
        foreach (var type in Up)
            abilities.ApplyTo(type, hero, isShowMessage: false);
    }

    private static void AddSoft(int amount)
    {
        // Tested at each click, so the same button pays the run or the stored gold depending on
        // where the player is then.
        if (InRun)
            GameDataContainer.Stage.Soft.Value += amount;
        else
            GameDataContainer.Global.Soft.Value += amount;
    }

    // Every stored value goes, progress included, so the panel asks first.
    private void AskClearPrefs()
    {
        // Without a confirmation view nothing is deleted, as the deletion is reachable only
        // through its Yes button.
        if (clearPrefsConfirm is null)
            return;
        clearPrefsConfirm.Ask(ConfirmClearPrefsText, static () => PersistentData.Preferences.DeleteAll());
    }

    private static void OpenAllChapters()
    {
        // Opens the chapters that have an entry in the stored data; it creates no entries.
        foreach (var chapter in GameDataContainer.Global.Chapter.Datas.Values)
            chapter.IsOpen.Value = true;
    }

    private static void OpenAllMagic()
    {
        foreach (var magic in GameDataContainer.Global.MagicTalents.Datas.Values)
            magic.IsOpen.Value = true;
    }
}
