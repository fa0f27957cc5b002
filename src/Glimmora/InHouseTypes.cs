using Nubrick.Helpers;

// The types we added to keep the code testable and readable, by folder; every other type is named as the game's
// design names it. The README's "Names that are ours" lists the same (a test holds them equal).
[assembly: InHouse( // bosses
    typeof(AI.Bosses.AttackShuffleBox),
    typeof(AI.Bosses.BossActions),
    typeof(AI.Bosses.BurningGround),
    typeof(AI.Bosses.CoinFlip),
    typeof(AI.Bosses.FixedSequence),
    typeof(AI.Bosses.ISplittingBoss),
    typeof(Bosses.OneBossFight),
    typeof(AI.Bosses.PatternStrings),
    typeof(AI.Bosses.RandomCount),
    typeof(AI.Bosses.RandomTableEntry),
    typeof(AI.Bosses.ShuffleBoxBoss),
    typeof(AI.Bosses.ShuffledIndexLoop),
    typeof(Bosses.SplittingBossFight),
    typeof(AI.Bosses.TargetingBoss),
    typeof(AI.Bosses.TurnAndShot),
    typeof(AI.Bosses.UnrepeatableIndexLoop))]
[assembly: InHouse( // combat
    typeof(Abilities.AbilityEffects),
    typeof(Character.Attributes.AttributesRecord),
    typeof(Weapon.Bullet.BulletContacts),
    typeof(Magic.BurningSpellBase<,>),
    typeof(Magic.BurningSpellOnScene),
    typeof(Character.ControllerMove),
    typeof(Character.ControllerStep),
    typeof(Character.ControllerTurn),
    typeof(Character.ControllerWait),
    typeof(Character.DamageTexts),
    typeof(Magic.ExplosionBuffers),
    typeof(Character.FightingLoops),
    typeof(FX.FxInstance),
    typeof(Abilities.HeroStatRules),
    typeof(Character.Attributes.IAttribute),
    typeof(Debuffs.SchoolDebuffEffects),
    typeof(Magic.SpellEffects),
    typeof(Debuffs.TickingDebuff),
    typeof(Weapon.WeaponAssets))]
[assembly: InHouse( // data
    typeof(Data.Stage.AbsentModifierConverter),
    typeof(Data.Stage.AttributeRules),
    typeof(Data.GameDataTree),
    typeof(SaveLoad.RunTicket),
    typeof(SaveLoad.GameStateValidator),
    typeof(Data.Stage.IRoomFractions),
    typeof(Data.ResourcesData.ILobbyPoints),
    typeof(Data.ResourcesData.LobbyPoint),
    typeof(Data.ResourcesData.RoomGridFile),
    typeof(SaveLoad.SaveFailureNotice),
    typeof(SaveLoad.SaveSession),
    typeof(Data.StartUpReads))]
[assembly: InHouse( // devtools
    typeof(_Debug.ConfirmView),
    typeof(_Debug.FpsCounter),
    typeof(_Debug.RunGuard))]
[assembly: InHouse( // framework
    typeof(Nubrick.Helpers.Amounts),
    typeof(Audio.AudioFade),
    typeof(Nubrick.SaveData.DataValuesFile),
    typeof(Nubrick.Input.DragPublisher<>),
    typeof(Utility.IFollowedHero),
    typeof(Nubrick.UI.Scroll.ISnapScrollContext),
    typeof(Nubrick.Helpers.InHouseAttribute),
    typeof(Pooler.ObjectPoolStore<>),
    typeof(Nubrick.UI.Scroll.SnapScrollView<,>),
    typeof(Nubrick.UI.Scroll.SnapScrollViewCell<,>),
    typeof(Dependencies.Nubrick.Reactive.ReactivePrefs.StoredEntry),
    typeof(Nubrick.Input.ViewportPoint))]
[assembly: InHouse( // monsters
    typeof(AI.Monsters.AimLines),
    typeof(AI.Monsters.AimingAI),
    typeof(AI.Monsters.ArcJump),
    typeof(AI.Monsters.AxisChaserAI),
    typeof(AI.NPC.DialogEventNpc<>),
    typeof(AI.Monsters.HeroLoot),
    typeof(AI.Monsters.MonsterSplit),
    typeof(AI.Monsters.PathChaserAI),
    typeof(AI.Monsters.ThunderMarks))]
[assembly: InHouse( // run
    typeof(Game.BootStep),
    typeof(TileGrids.Grid.CellRange),
    typeof(Game.IRoom),
    typeof(Game.IRunWindows),
    typeof(Game.ManagerBootOrder),
    typeof(TileGrids.Grid.MapDecoration),
    typeof(TileGrids.Grid.MapSurroundings),
    typeof(TileGrids.Tile.MultiSpriteTile),
    typeof(Game.RunEnding),
    typeof(Game.RunPlanNavigation),
    typeof(Game.RunPorts),
    typeof(Game.RunWindow),
    typeof(TileGrids.Tile.TileAssets),
    typeof(TileGrids.Tile.TutorText3Tile),
    typeof(TileGrids.Grid.TileRoom))]
[assembly: InHouse( // services
    typeof(Services.Ads.AdUnits),
    typeof(Services.Analytics.AnalyticsNames),
    typeof(Services.Analytics.NameTable<>),
    typeof(Services.Ads.RewardAdRequest))]
[assembly: InHouse( // ui
    typeof(UI.Dialogs.AbilityCellView),
    typeof(UI.Battle.EdgeMarkers),
    typeof(UI.Common.ErrorScreen),
    typeof(UI.Dialogs.EventDialogWindow),
    typeof(UI.Battle.FloatingLabel),
    typeof(UI.Lobby.PopupView),
    typeof(UI.Common.UnpacedFrames),
    typeof(UI.Battle.WaveLine),
    typeof(UI.Common.WindowsRunWindows),
    typeof(UI.Common.WorldPointPlacement))]
