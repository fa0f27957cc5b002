using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Character.Player;
using Data;
using Data.Stage;
using Glimmora.Tests.Support;
using Map;
using UI.Common;
using Utility;
using TileGrids.Tile;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// A first launch played as a new player plays it: the guide greets the hero bubble by bubble, fights beside it,
/// calls it along and leaves by the door; the display and the floor text come back; the hero clears the three
/// tutorial rooms with the stick and its own shots, meets the angel, and leaves the run for the lobby.
/// </summary>
public sealed class TutorialScenarioTests : IDisposable
{
    private const int FightFrames = 60 * 60;

    private readonly MainSceneHost game = new();
    private int arranged;

    public TutorialScenarioTests() => ArrangeManager.I.OnArranged += () => arranged++;

    public void Dispose() => game.Dispose();

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    private static TutorWindow Overlay => MainSceneHost.Window<TutorWindow>()!;

    private static AI9002? Guide => MonsterManager.I!.MonstersOnScene.OfType<AI9002>().SingleOrDefault();

    [Fact]
    public void A_first_launch_plays_the_tutorial_with_the_guide_to_its_end_and_reaches_the_lobby()
    {
        game.Host.StepUntil(() => arranged > 0 && Guide is not null, "the guide's room", 1200);
        Assert.Equal(MapType.Tutor1, Plan.CurrentMapData.MapType);
        var guide = Guide!;
        var floorText = game.Host.Engine.Scenes.ActiveScene.Roots.SelectMany(static r => r.GetComponentsInChildren<TutorText1Tile>()).Single(static t => t.Object.ActiveInHierarchy).text!;

        game.Host.StepUntil(() => Bubble() == AI9002.Greeting, "the greeting", 300);
        Assert.False(DisplayShows(), "the display is away while the guide speaks");
        Assert.Contains(guide.character!.Transform, CameraMover.I!.Targets);
        game.Host.StepUntil(() => DynamicUI.Tutor.IsTapWaiting.Value, "the tap prompt", 60);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.True(Overlay.tapTextView!.IsVisible);
        game.Host.StepSeconds(3f);
        Assert.Equal(AI9002.Greeting, Bubble());
        Assert.False(guide.LogicIsStarted, "the guide waits for the tap");

        TapTheScreen();
        game.Host.StepUntil(() => Bubble() == AI9002.Invitation, "the invitation", 120);
        TapTheScreen();
        game.Host.StepUntil(() => guide.LogicIsStarted, "the guide to join the fight", 120);

        game.Host.StepUntil(() => Bubble() == AI9002.CatchUp, "the guide to call the hero along once the room is clear", FightFrames);
        Assert.True(GameDataContainer.Stage.DoorIsOpen.Value);
        Assert.Equal(0, floorText.Alpha);
        TapTheScreen();
        game.Host.StepUntil(() => Bubble() == AI9002.LetsGo, "\"Let's go!\" near the door", 600);
        var last = guide.character.Transform.Position;
        game.Host.StepUntil(() =>
        {
            if (Guide is null)
                return true;
            last = guide.character.Transform.Position;
            return false;
        }, "the guide to leave by the door", 600);
        Assert.True(Vector3.Distance(last, guide.endPoint) <= 0.15f, $"left from {last}");
        Assert.DoesNotContain(guide.character.Transform, CameraMover.I.Targets);
        game.Host.StepSeconds(1.5f);
        Assert.True(DisplayShows(), "the display is back");
        Assert.Equal(1f, floorText.Alpha, 2);

        game.WalkThroughTheDoor(AnswerTheAbilityChoice, FightFrames);
        ClearTheRoom();
        game.WalkThroughTheDoor(AnswerTheAbilityChoice, FightFrames);
        var doorHint = game.Host.Engine.Scenes.ActiveScene.Roots.SelectMany(static r => r.GetComponentsInChildren<TutorText3Tile>()).Single(static t => t.Object.ActiveInHierarchy).text!;
        game.Host.StepUntil(() => doorHint.Alpha >= 1f, "the door's hint while the room is fought", FightFrames);
        ClearTheRoom();
        game.Host.StepSeconds(1f);
        Assert.Equal(0f, doorHint.Alpha);
        MeetTheAngel();
        game.WalkThroughTheDoor(AnswerTheAbilityChoice, FightFrames);
        Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);

        LeaveForTheLobby();
    }

    private static bool DisplayShows() => BattleUIWindow.I is { IsVisible: true, CG.Alpha: > 0.99f, CG.BlocksRaycasts: true };

    private static string? Bubble() => Overlay.messageView is { IsVisible: true } bubble ? bubble.Text?.Text : null;

    // A quick tap high on the screen, clear of the stick and the buttons, once the guide waits for one.
    private void TapTheScreen()
    {
        game.Host.StepUntil(() => DynamicUI.Tutor.IsTapWaiting.Value, "the guide to wait for a tap", 120);
        game.Input.Press(new Vector2(Glimmora.Platform.Input.Screen.Width / 2f, Glimmora.Platform.Input.Screen.Height * 0.3f));
        game.Host.Step(2);
        game.Input.Release();
        game.Host.Step(2);
    }

    private void ClearTheRoom()
    {
        game.Host.StepUntil(() => MonsterManager.I!.MonstersOnScene.Count > 0, "the room's monsters", 300);
        game.Host.StepUntil(() =>
        {
            AnswerTheAbilityChoice();
            return !MonsterManager.I!.MonstersOnScene.Exists(static m => m.character?.attributes.team.Value == 1);
        }, "the hero to clear the room standing still", FightFrames);
        // The tutorial teaches standing still to shoot: a new player who does only that must come out of each
        // room with three quarters of the hero's health or more, not on the brink of falling.
        var hero = PlayerController.I!.Hero!;
        Assert.True(hero.attributes.curHp.Value >= hero.attributes.maxHp.Value * 3 / 4, $"hero left with {hero.attributes.curHp.Value} of {hero.attributes.maxHp.Value}");
    }

    private void AnswerTheAbilityChoice()
    {
        if (MainSceneHost.Window<SelectAbilityWindow>() is not { IsVisible: true } choice)
            return;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(choice.ability0View!.button!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
    }

    // The angel drops in at (5, 3) once the room is clear: the hero walks up into it, takes its gift and it rises away.
    private void MeetTheAngel()
    {
        game.Host.StepUntil(() => NPCManager.I!.NpcOnScene.Value is AngelEventNpc, "the angel", 600);
        var dialog = MainSceneHost.Window<AngelDialogWindow>()!;
        for (var tries = 0; tries < 10 && !dialog.IsVisible; tries++)
            game.PushJoystick(BattleUIWindow.I!.joystick!, new Vector2(0f, 120f), 30);
        Assert.True(dialog.IsVisible, "the angel's dialog opened");
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
        game.Tap(dialog.closeButton!);
        game.Host.StepUntil(() => NPCManager.I!.NpcOnScene.Value is null && GameDataContainer.Stage.DoorIsOpen.Value, "the angel to rise away", 600);
    }

    private void LeaveForTheLobby()
    {
        game.Tap(BattleUIWindow.I!.pauseButton!);
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
        var pause = MainSceneHost.Window<PauseWindow>()!;
        game.Tap(pause.homeButton!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(pause.exitPopupView!.confirmButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 900);
    }
}
