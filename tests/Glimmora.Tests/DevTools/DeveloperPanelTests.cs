/*
 * Drives the debug window by taps in a running main scene and checks what its buttons change in
 * the game's data. Developer starts a first launch, where the tutorial run comes on after some
 * frames; AfterTutorial followed by StartRun gives a run at once in a chosen chapter. Open taps
 * the panel's switch, then Screen, Tab and Button find parts by type or by printed text. Effects
 * that take frames, such as a room change or a dialog, are waited for with StepUntil under a
 * limit, while plain value changes are read straight after the tap.
 */
using _Debug;
using Abilities;
using Bosses;
using Character.Player;
using Data;
using Data.Global.Chapter;
using Data.Stage;
using Glimmora.Platform.Storage;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using SchoolMagic;
using UI.Battle;
using UI.Lobby;
using Weapon.Damage;

namespace Glimmora.Tests.DevTools;

/// <summary>The developer panel: absent from a player's game, present and working in a developer launch.</summary>
public sealed class DeveloperPanelTests
{
    [Fact]
    public void Without_the_developer_flag_nothing_of_the_panel_is_built()
    {
        using var game = new MainSceneHost();

        Assert.Null(MainSceneHost.Window<DebugWindow>());
        // Inactive objects are searched too, so a panel that was built but hidden would still be
        // found. The match is on the exact namespace name.
        var panelParts = game.Host.Engine.Scenes.ActiveScene.Roots
            .SelectMany(root => root.GetComponentsInChildren<Glimmora.Platform.Objects.Component>(includeInactive: true))
            .Where(component => component.GetType().Namespace == nameof(_Debug));
        Assert.Empty(panelParts);
    }

    [Fact]
    public void With_it_the_panel_survives_solo_shows_opens_on_its_button_and_keeps_the_last_tab_across_closing()
    {
        using var game = Developer();
        var panel = MainSceneHost.Window<DebugWindow>()!;
        // Ignore is what keeps the panel out of the solo show below, which would otherwise hide it
        // along with the other windows.
        Assert.True(panel.Ignore);
        WindowsManager.I!.Show<LobbyWindow>(isSolo: true, immediately: false);
        game.Host.StepSeconds(1f);
        Assert.True(panel.IsVisible);

        game.Tap(panel.toggleDebugCanvasButton!);
        game.Host.StepSeconds(1f);
        Assert.True(panel.debugCanvas!.IsVisible);
        Assert.True(panel.screens[0].IsVisible);
        game.Tap(Tab(panel, "Scene"));
        game.Host.StepSeconds(1f);
        Assert.False(panel.screens[0].IsVisible);
        Assert.True(Screen<SceneInfoDebugScreen>(panel).IsVisible);

        // One button both opens and closes the canvas. The Scene tab was chosen before closing, so
        // reopening must show it and not fall back to the first screen.
        game.Tap(panel.toggleDebugCanvasButton!);
        game.Host.StepSeconds(1f);
        Assert.False(panel.debugCanvas.IsVisible);
        game.Tap(panel.toggleDebugCanvasButton!);
        game.Host.StepSeconds(1f);
        Assert.True(Screen<SceneInfoDebugScreen>(panel).IsVisible);
        Assert.False(panel.screens[0].IsVisible);
    }

    [Fact]
    public void Clear_prefs_asks_first_keeps_everything_when_declined_and_deletes_every_stored_value_when_confirmed()
    {
        using var game = Developer();
        var panel = Open(game);
        // An amount unlike any starting value shows whether declining really left the gold alone.
        GameDataContainer.Global.Soft.Value = 4321;
        var cheats = Screen<ButtonsDebugScreen>(panel);

        game.Tap(Button(cheats, ButtonsDebugScreen.ClearPrefsText));
        game.Host.StepSeconds(1f);
        Assert.True(cheats.clearPrefsConfirm!.IsVisible);
        Assert.Equal(ButtonsDebugScreen.ConfirmClearPrefsText, cheats.clearPrefsConfirm.questionText!.Text);
        game.Tap(cheats.clearPrefsConfirm.noButton!);
        game.Host.StepSeconds(1f);
        Assert.Equal(4321, GameDataContainer.Global.Soft.Value);

        // The question closed with the first answer, so the cheat has to be tapped again to bring
        // it back.
        game.Tap(Button(cheats, ButtonsDebugScreen.ClearPrefsText));
        game.Host.StepSeconds(1f);
        game.Tap(cheats.clearPrefsConfirm.yesButton!);
        game.Host.StepSeconds(1f);

        Assert.False(cheats.clearPrefsConfirm.IsVisible);
        // The preference store itself is asked here, since the value held in memory would not
        // prove that the key was deleted.
        Assert.False(PersistentData.Preferences.HasKey("GlobalSoft"));
        Assert.False(PersistentData.Preferences.HasKey("IsTutorCompleted"));
    }

    [Fact]
    public void The_gold_cheats_pay_the_run_in_a_run_and_the_stored_gold_outside_it_and_the_cycling_labels_name_the_current_choice()
    {
        using var game = Developer();
        var panel = Open(game);
        var cheats = Screen<ButtonsDebugScreen>(panel);
        // The gold cheat chooses its purse by whether the current chapter is in battle, so the run
        // must be on before the amounts are noted.
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true }, "the tutorial run", 600);
        var (stored, run) = (GameDataContainer.Global.Soft.Value, GameDataContainer.Stage.Soft.Value);

        game.Tap(Button(cheats, ButtonsDebugScreen.AddSoftText(10000)));
        Assert.Equal(run + 10000, GameDataContainer.Stage.Soft.Value);
        Assert.Equal(stored, GameDataContainer.Global.Soft.Value);
        // Clearing the flag alone makes the cheat treat the hero as outside a run, without playing
        // the run to its end.
        GameDataContainer.Chapter.CurrentChapterData!.IsBattle = false;
        game.Tap(Button(cheats, ButtonsDebugScreen.AddSoftText(1000)));
        Assert.Equal(stored + 1000, GameDataContainer.Global.Soft.Value);

        // The button is looked up once and kept, because its label changes with the tap and the
        // old text would no longer find it. The lookup also proves that the mode starts at All.
        var mode = Button(cheats, "Damage mode: All");
        game.Tap(mode);
        Assert.Equal(DamageMode.OnlyPlayer, Game.GameManager.I!.DamageMode);
        Assert.Equal("Damage mode: OnlyPlayer", mode.Object.GetComponentInParent<_Debug.ButtonView>()!.textMesh!.Text);

        // The label names what a tap will do, not the present state: "Disable" is shown while auto
        // attack is on.
        var autoAttack = Button(cheats, "Disable Auto attack");
        game.Tap(autoAttack);
        Assert.False(Character.Player.PlayerController.I!.AutoAttack);
        Assert.Equal("Enable Auto attack", autoAttack.Object.GetComponentInParent<_Debug.ButtonView>()!.textMesh!.Text);

        game.Tap(Button(cheats, "Open All Chapters"));
        Assert.All(GameDataContainer.Global.Chapter.Datas.Values, chapter => Assert.True(chapter.IsOpen.Value));
    }

    [Fact]
    public void Next_map_steps_into_a_boss_room_and_past_it_taking_the_boss_bar_away_and_prev_map_steps_back()
    {
        using var game = MainSceneHost.AfterTutorial(chapter: ChapterType.Chapter2, developer: true);
        game.StartRun();
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        var boss = plan.Maps.FindIndex(static m => m.MapType == MapType.Boss);
        // The test needs a room on either side of the boss room, so the boss may be neither first
        // nor last. FindIndex gives -1 when there is none, which fails here too.
        Assert.InRange(boss, 1, plan.Maps.Count - 2);
        // The plan is set to the room before the boss, so that one tap on "Next map" has to enter
        // the boss room itself.
        plan.CurrentMapIndex = boss - 1;
        var cheats = Screen<ButtonsDebugScreen>(Open(game));
        var battle = BattleUIWindow.I!;

        game.Tap(Button(cheats, "Next map"));
        // The bosses' total health rises above zero only once they stand, some frames after the
        // tap, and only then can the bar be judged.
        game.Host.StepUntil(() => BossFightController.I!.MaxHp.Value > 0, "the bosses to stand", 900);
        Assert.True(battle.bossBar!.ActiveSelf);
        game.Tap(Button(cheats, "Next map"));
        // The index alone is not enough to wait for: the room is ready when the hero can be
        // controlled again.
        game.Host.StepUntil(() => plan.CurrentMapIndex == boss + 1 && PlayerController.I!.CharacterIsEnabled, "the room after the boss room", 900);
        game.Host.StepSeconds(1f);

        Assert.False(battle.bossBar.ActiveSelf);
        Assert.True(battle.xpBar!.ActiveSelf);
        game.Tap(Button(cheats, "Prev map"));
        game.Host.StepUntil(() => plan.CurrentMapIndex == boss && BossFightController.I!.MaxHp.Value > 0, "the boss room again", 900);
        Assert.True(battle.bossBar.ActiveSelf);
    }

    [Fact]
    public void The_hero_cheats_change_the_damage_the_arrows_and_the_school_raise_a_level_and_open_energy_schools_and_the_fps()
    {
        using var game = MainSceneHost.AfterTutorial(developer: true);
        var hero = game.StartRun();
        var panel = Open(game);
        var cheats = Screen<ButtonsDebugScreen>(panel);
        var a = hero.attributes;
        var damage = a.baseAttackDamage.Value;
        // Each call reads the four counts anew, so the array taken before the tap stays as the
        // earlier state to compare with.
        int[] Arrows() => [a.bulletsFrontCount.Value, a.bulletsBackCount.Value, a.bulletsDiagonalCount.Value, a.bulletsSideCount.Value];
        var arrows = Arrows();

        game.Tap(Button(cheats, ButtonsDebugScreen.DamageText(ButtonsDebugScreen.DamageStep)));
        Assert.Equal(damage + 100, a.baseAttackDamage.Value);
        // Taking the same step back must land on the starting damage, which shows that the two
        // buttons are exact opposites.
        game.Tap(Button(cheats, ButtonsDebugScreen.DamageText(-ButtonsDebugScreen.DamageStep)));
        Assert.Equal(damage, a.baseAttackDamage.Value);
        game.Tap(Button(cheats, "UP!"));
        Assert.Equal(arrows.Select(static n => n + 1), Arrows());

        // The hero's school is read from the game, as it is part of the button's label. The
        // expected school comes from the same cycle, so the check holds whichever of the three he
        // starts with.
        var school = MagicSchoolManager.Required.Get(hero.Weapon);
        game.Tap(Button(cheats, "Magic: " + school));
        Assert.Equal(ButtonsDebugScreen.Next([MagicType.Fire, MagicType.Water, MagicType.Earth], school), MagicSchoolManager.Required.Get(hero.Weapon));

        // Energy is emptied first; with a full store the cheat could do nothing and still pass.
        GameDataContainer.Global.Energy.Cur.Value = 0;
        game.Tap(Button(cheats, "Full energy"));
        Assert.True(GameDataContainer.Global.Energy.IsFull);
        game.Tap(Button(cheats, "Open All Magic"));
        Assert.All(GameDataContainer.Global.MagicTalents.Datas.Values, magic => Assert.True(magic.IsOpen.Value));
        // The counter may start shown or hidden, so the label is picked from its present state and
        // the tap must reverse it.
        var fps = cheats.fpsCounter!.IsShown;
        game.Tap(Button(cheats, fps ? "Disable FPS" : "Enable FPS"));
        Assert.Equal(!fps, cheats.fpsCounter.IsShown);

        game.Tap(Button(cheats, "Level up"));
        game.Host.StepUntil(() => MainSceneHost.IsShown<UI.Battle.SelectAbilityWindow>(), "the level-up choice", 600);
    }

    [Fact]
    public void Next_layer_brings_the_rooms_next_wave_and_prev_layer_steps_back()
    {
        using var game = MainSceneHost.AfterTutorial(chapter: ChapterType.Chapter3, developer: true);
        game.StartRun();
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        // This is the first room with more than one wave. The range check below also ensures there
        // is a room before it to step in from.
        var waves = plan.Maps.FindIndex(static m => m.Layers.Count > 1);
        Assert.InRange(waves, 1, plan.Maps.Count - 1);
        plan.CurrentMapIndex = waves - 1;
        var cheats = Screen<ButtonsDebugScreen>(Open(game));
        game.Tap(Button(cheats, "Next map"));
        game.Host.StepUntil(() => plan.CurrentMapIndex == waves && PlayerController.I!.CharacterIsEnabled, "the room of several waves", 900);

        game.Tap(Button(cheats, "Next layer"));
        Assert.Equal(1, plan.CurrentLayerIndex);
        game.Tap(Button(cheats, "Prev layer"));
        Assert.Equal(0, plan.CurrentLayerIndex);
        // A second step back at the first wave stays at 0; the index does not go negative.
        game.Tap(Button(cheats, "Prev layer"));
        Assert.Equal(0, plan.CurrentLayerIndex);
    }

    [Fact]
    public void Kill_player_offers_the_revival_and_finish_chapter_wins_the_run()
    {
        using var game = MainSceneHost.AfterTutorial(developer: true);
        var hero = game.StartRun();
        var cheats = Screen<ButtonsDebugScreen>(Open(game));

        game.Tap(Button(cheats, "Kill player"));
        // Health is zero right after the tap, while the revival offer takes further frames to
        // appear.
        Assert.Equal(0, hero.attributes.curHp.Value);
        game.Host.StepUntil(() => MainSceneHost.IsShown<UI.Dialogs.ResurrectionDialogWindow>(), "the revival offer", 900);

        // The run is finished while the revival offer is still up, so the win must come even with
        // the hero dead.
        game.Tap(Button(cheats, "Finish chapter"));
        game.Host.StepUntil(() => MainSceneHost.IsShown<UI.Dialogs.WinWindow>(), "the win", 900);
    }

    [Theory]
    [InlineData(MagicType.Fire, MagicType.Water)]
    [InlineData(MagicType.Earth, MagicType.Fire)]
    public void The_school_cycle_wraps_after_earth(MagicType current, MagicType next) =>
        Assert.Equal(next, ButtonsDebugScreen.Next([MagicType.Fire, MagicType.Water, MagicType.Earth], current));

    [Fact]
    public void The_damage_mode_cycle_wraps_after_nobody_and_the_damage_labels_carry_their_sign()
    {
        // GetValues lists the modes in order of their numeric values, with Nobody last, so the
        // next one is the first, All.
        Assert.Equal(DamageMode.All, ButtonsDebugScreen.Next(Enum.GetValues<DamageMode>(), DamageMode.Nobody));
        Assert.Equal("Damage: +100", ButtonsDebugScreen.DamageText(100));
        Assert.Equal("Damage: -100", ButtonsDebugScreen.DamageText(-100));
    }

    [Theory]
    [InlineData(AbilityType.FrontArrowPlusOne, "Front Arrow Plus One")]
    [InlineData(AbilityType.HealMinor, "Heal Minor")]
    public void An_ability_button_spells_its_kind_with_blanks_between_the_words(AbilityType type, string label) =>
        Assert.Equal(label, AbilitiesDebugScreen.Label(type));

    [Fact]
    public void An_ability_kind_without_a_record_or_that_no_dialog_offers_gets_a_disabled_button()
    {
        // The abilities tab is never opened here, so its buttons are not visible and must be
        // looked up with visibleOnly false.
        using var game = Developer();
        var panel = Open(game);
        var abilities = Screen<AbilitiesDebugScreen>(panel);

        Assert.False(AbilitiesDebugScreen.IsOffered(AbilityType.NoneAbility));
        Assert.False(Button(abilities, AbilitiesDebugScreen.Label(AbilityType.NoneAbility), visibleOnly: false).Interactable);
        // Taking whichever offered kind comes first shows that the disabled state belongs to kinds
        // not on offer and not to the whole screen.
        var offered = Enum.GetValues<AbilityType>().First(AbilitiesDebugScreen.IsOffered);
        Assert.True(Button(abilities, AbilitiesDebugScreen.Label(offered), visibleOnly: false).Interactable);
    }

    [Fact]
    public void In_a_run_the_hero_screen_lists_every_stat_on_a_closed_red_line_and_outside_it_reads_not_available()
    {
        using var game = Developer();
        // These two must be read before any frame is stepped, while the tutorial run has not begun
        // and there is nothing to describe.
        Assert.Equal(ChapterInfoDebugScreen.NotAvailable, PlayerCharacterInfoDebugScreen.Describe());
        Assert.Equal("<u>MONSTER DATA:</u> not available", SceneInfoDebugScreen.MonstersText());
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true }, "the tutorial run", 600);

        var lines = PlayerCharacterInfoDebugScreen.Describe().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(49, lines.Length);
        Assert.Equal(49, PlayerCharacterInfoDebugScreen.LineCount);
        // Every line opens and closes its own colour tag, so no stat depends on a tag from a
        // neighbouring line. Both values around the slash are free of "<".
        Assert.All(lines, line => Assert.Matches("^[A-Za-z0-9]+: <color=\"red\"> [^<]*/[^<]*</color>$", line));
        Assert.StartsWith("Team:", lines[0]);
        Assert.StartsWith("HpDrop3:", lines[^1]);
        Assert.Contains("<u>MAP DATA:</u> \n    Chapter: ", SceneInfoDebugScreen.MapText());
    }

    [Fact]
    public void The_hero_screen_shows_what_fits_its_panel_and_dragging_the_text_up_brings_the_last_stat_into_view()
    {
        using var game = Developer();
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true }, "the tutorial run", 600);
        var panel = Open(game);
        game.Tap(Tab(panel, "Hero"));
        game.Host.StepSeconds(1f);
        var text = Screen<PlayerCharacterInfoDebugScreen>(panel).Object.GetComponentsInChildren<Glimmora.Platform.UI.Label>().Single();
        Assert.StartsWith("Team:", text.Text);
        // The last stat is missing from the label's text itself, not merely clipped: the screen
        // prints only the lines that fit.
        Assert.DoesNotContain("HpDrop3:", text.Text);

        var centre = text.RectTransform.ScreenRect.Center;
        game.Input.Press(centre);
        // Twenty moves of 40 pixels drag the text 800 pixels upwards, far enough to bring the end
        // of the list in and push the first line out.
        for (var step = 1; step <= 20; step++)
            game.Input.MoveTo(centre + new System.Numerics.Vector2(0f, step * 40f));
        game.Input.Release();
        game.Host.Step(25);

        Assert.Contains("HpDrop3:", text.Text);
        Assert.DoesNotContain("Team:", text.Text);
        // Null means the text does not spill out of its rectangle after scrolling.
        Assert.Null(Glimmora.Tests.Ui.Layout.LayoutFaults.TextSpill(text));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1000, 560)]
    public void The_frame_counter_lies_over_none_of_the_panels_buttons_but_the_switch_it_is_printed_on(int width, int height)
    {
        using var game = Developer();
        // The size is changed before the panel is opened, so the rectangles compared below belong
        // to the new layout.
        game.Input.Resize(width, height);
        var panel = Open(game);

        var counter = panel.Object.GetComponentsInChildren<FpsCounter>().Single().Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.ScreenRect;
        var buttons = panel.Object.GetComponentsInChildren<Glimmora.Platform.UI.Button>(includeInactive: false);
        // Finding the switch proves that the list holds the panel's visible buttons; with an empty
        // list the loop would pass without checking anything.
        Assert.Contains(buttons, static b => b.Object.Name == "toggleDebugCanvasButton");
        foreach (var button in buttons.Where(b => !ReferenceEquals(b, panel.toggleDebugCanvasButton)))
        {
            var rect = button.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.ScreenRect;
            // The comparisons are strict, so rectangles that only share an edge do not count as
            // overlapping.
            var overlaps = counter.Min.X < rect.Max.X && rect.Min.X < counter.Max.X && counter.Min.Y < rect.Max.Y && rect.Min.Y < counter.Max.Y;
            Assert.False(overlaps, $"the counter {counter} lies over {button.Object.Name} {rect}");
        }
    }

    // A developer launch on the first launch: the tutorial run is on, so the panel has a run to show.
    private static MainSceneHost Developer() => new(developer: true);

    /// <summary>
    /// The switch is a toggle, so this expects a closed panel; a second call would close it. The
    /// second of stepping lets the canvas finish appearing before anything on it is tapped.
    /// </summary>
    private static DebugWindow Open(MainSceneHost game)
    {
        var panel = MainSceneHost.Window<DebugWindow>()!;
        game.Tap(panel.toggleDebugCanvasButton!);
        game.Host.StepSeconds(1f);
        return panel;
    }

    /// <summary>
    /// Single throws unless exactly one screen has the asked type, so a missing or doubled screen
    /// fails at the lookup.
    /// </summary>
    private static T Screen<T>(DebugWindow panel) where T : DebugScreenBase => panel.screens.OfType<T>().Single();

    private static Glimmora.Platform.UI.Button Tab(DebugWindow panel, string name) => Button(panel, name);

    /// <summary>
    /// Finds a button by its exact printed text. Inactive views are gathered as well and then
    /// filtered, so by default only a button that can be seen matches. A label that is absent, or
    /// on a closed tab, makes First throw, which is why a tab must be opened before its buttons are
    /// asked for.
    /// </summary>
    private static Glimmora.Platform.UI.Button Button(Glimmora.Platform.Objects.Component within, string label, bool visibleOnly = true) =>
        within.Object.GetComponentsInChildren<_Debug.ButtonView>(includeInactive: true)
            .First(view => view.textMesh!.Text == label && (!visibleOnly || view.Object.ActiveInHierarchy)).button!;
}
