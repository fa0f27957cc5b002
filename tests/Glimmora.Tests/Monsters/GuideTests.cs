/*
 * Each test gets a fresh RoomRig, since xUnit makes a new instance of the class for every case:
 * the constructor builds an empty grid as a room and Dispose ends the game. One test aims several
 * kinds of harm at a spawned guide and compares its health; the other releases the guide
 * mid-script and reads the battle display through DisplayShows.
 */
using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Magic;
using Nubrick.Helpers;
using UI.Battle;
using UI.Common;

namespace Glimmora.Tests.Monsters;

/// <summary>The tutorial guide's safeguards: nothing of a monster's can hurt it, and a guide gone with its room still gives the display back.</summary>
public sealed class GuideTests : IDisposable
{
    private readonly RoomRig rig = new();

    public GuideTests() => rig.Build(RoomRig.Grid(0));

    public void Dispose() => rig.Dispose();

    private static bool DisplayShows() => BattleUIWindow.I is { IsVisible: true, CG.Alpha: > 0.99f };

    [Fact]
    public void No_monster_attack_reaches_the_guide_neither_touch_nor_shot_nor_landing_nor_spell()
    {
        var at = new Vector3(5.5f, 0f, -8f);
        var guide = rig.Spawn<AI9002>(MonsterType._9002_TutorOldPlayer1, at, g => g.StopAI());
        var hp = guide.character!.attributes.curHp.Value;
        var skull = rig.Spawn<AI3011>(MonsterType._3011_WhiteSkull, at + new Vector3(0.3f, 0f, 0f));
        var bomb = rig.Spawn<AI3005>(MonsterType._3005_WhiteLivingBombLv1, at + new Vector3(0f, 0f, -3f), b => b.StopAI());
        bomb.character!.Attack(new Weapon.AttackData(3f, guide.character.Transform, 1));
        ArcJump.Land(skull.character!, 3f);
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(at, 3f, 0.1f, 2f, 500, MaskContainer.I.Team0, null));

        // Harm can arrive over many frames, so health is compared only after three seconds of
        // play.
        rig.Host.StepSeconds(3f);

        Assert.Equal(hp, guide.character.attributes.curHp.Value);
    }

    [Fact]
    public void A_guide_released_with_its_room_before_its_script_ends_gives_the_display_back()
    {
        rig.Spawn<AI9002>(MonsterType._9002_TutorOldPlayer1, new Vector3(5.5f, 0f, -8f));
        rig.Host.StepUntil(() => DynamicUI.Tutor.IsTapWaiting.Value, "the guide's first bubble", 300);
        // The guide is caught while it waits for a tap. Seeing the display hidden here gives the
        // later check meaning: it must come back, not merely have stayed.
        Assert.False(DisplayShows());

        MonsterManager.I!.ReleaseAll();
        rig.Host.StepSeconds(1f);

        Assert.True(DisplayShows(), "the display is back");
        Assert.False(DynamicUI.Tutor.IsTapWaiting.Value);
        Assert.False(Glimmora.Tests.Support.MainSceneHost.Window<TutorWindow>()!.messageView!.IsVisible);
    }
}
