/*
 * Starts real runs through the run rig and checks which modifiers end up on the hero and on
 * monsters. Values are set on the talents or the room data before the step that applies them: the
 * run's start, the entry into a room, or a direct call for one monster. The checks look at the
 * final value and often at the modifier lists too, since a modifier applied twice or left behind
 * shows there.
 */
using Character;
using Character.Attributes;
using Data;
using Data.Global.MagicTalents;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Run.Flow;
using SaveLoad;
using SchoolMagic;

namespace Glimmora.Tests.Combat;

/// <summary>The run's modifiers on the fight: talents at the start, each room's experience bonus, the room's scaling of monsters.</summary>
public sealed class RunModifiersTests : IDisposable
{
    private readonly RunRig rig = new();

    public RunModifiersTests()
    {
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        rig.Monsters.UpdateIsAllMonstersKilled();
    }

    public void Dispose() => rig.Dispose();

    private CharacterBase Hero => rig.Hero.character!;

    /// <summary>
    /// Health scales as 100 * 1.5 = 150 and 300 * 2 = 600. In the first case the room adds nothing
    /// to the attack, so the fall from 10 to 8 is the cut alone.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 10, 0f, 150, 8)]
    [InlineData(100, 0f, 10, 0.2f, 100, 10)]
    [InlineData(300, 1f, 60, 1f, 600, 108)]
    public void A_spawned_monster_takes_the_rooms_scaling_at_full_health_and_the_fixed_damage_cut(
        int maxHp, float hpAmount, int attack, float attackAmount, int scaledHp, int scaledAttack)
    {
        rig.StartRun();
        var map = RunRig.Plan.CurrentMapData;
        (map.HPMaxAttributeModifier.Value, map.AttackAttributeModifier.Value, map.BodyHitAttributeModifier.Value) = (hpAmount, attackAmount, attackAmount);
        var monster = Monster(maxHp, attack);

        AttributesController.I.ApplyForMonster(monster);

        Assert.Equal((scaledHp, scaledHp), (monster.attributes.maxHp.Value, monster.attributes.curHp.Value));
        Assert.Equal((scaledAttack, scaledAttack), (monster.attributes.baseAttackDamage.Value, monster.attributes.baseBodyDamage.Value));
    }

    [Fact]
    public void An_abilitys_experience_bonus_outlasts_the_room_it_was_taken_in_while_each_room_keeps_only_its_own_bonus()
    {
        rig.StartRun();
        EnterNextRoom();
        var ability = new AttributeBaseModifier(AttributeModifierType.Real, 0.3f);
        Hero.attributes.expFactor.AddModifier(ability);
        var plan = RunRig.Plan;
        // The run is in room 1 here, so the bonus is set on room 2 before the hero enters it.
        plan.Maps[2].ExpGetAttributeModifier.Value = 0.5f;

        EnterNextRoom();

        var expFactor = Hero.attributes.expFactor;
        Assert.Same(ability, Assert.Single(expFactor.BaseModifiers));
        Assert.Same(plan.Maps[2].ExpGetAttributeModifier, Assert.Single(expFactor.FinalModifiers));
        // The ability's 0.3 and the room's 0.5 multiply instead of adding up: 1.3 * 1.5 = 1.95.
        Assert.Equal(1.3f * 1.5f, expFactor.Value, 1e-5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_resumed_run_keeps_the_talents_of_its_start_once(int roomIndex)
    {
        // Set before the run starts, because that is when talents are applied. Level 3 gives the
        // factor of 1.3.
        GameDataContainer.Global.MagicTalents.Datas[MagicType.Fire].TalentLevels[TalentType.ATK_ToMonsters].Value = 3;
        rig.StartRun();
        for (var room = 0; room < roomIndex; room++)
            EnterNextRoom();
        Assert.Equal(1.3f, Hero.attributes.baseCharacterDamageFactor.Value, 1e-5f);
        var record = SaveLoadManager.GetCurrentStateData();

        rig.Chapter.SetGameState(record);
        // Lets the reload get under way first, as the wait below would end at once if the loading
        // flag were still down.
        rig.Host.Step(2);
        rig.Host.StepUntil(() => !RunRig.Stage.NextLevelIsLoading.Value, "the room is rebuilt", 600);

        Assert.Equal(roomIndex, RunRig.Plan.CurrentMapIndex);
        Assert.Equal(1.3f, Hero.attributes.baseCharacterDamageFactor.Value, 1e-5f);
        Assert.Single(Hero.attributes.baseCharacterDamageFactor.BaseModifiers);
    }

    /// <summary>
    /// Waits for the index as well as the flag, since the flag alone may be down before loading has
    /// begun.
    /// </summary>
    private void EnterNextRoom()
    {
        var index = RunRig.Plan.CurrentMapIndex;
        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => RunRig.Plan.CurrentMapIndex == index + 1 && !RunRig.Stage.NextLevelIsLoading.Value, "the next room is built", 600);
    }

    /// <summary>
    /// The defaults are written before Init, so the case's own numbers are what the scaling starts
    /// from.
    /// </summary>
    private static CharacterBase Monster(int maxHp, int attack)
    {
        var monster = new CharacterBase { attributes = AttributesRecord.Load("TestFighter") };
        var a = monster.attributes;
        (a.maxHp.DefaultValue, a.curHp.DefaultValue, a.baseAttackDamage.DefaultValue, a.baseBodyDamage.DefaultValue) = (maxHp, maxHp, attack, attack);
        new SceneObject("monster").AddComponent(monster);
        monster.Init();
        return monster;
    }
}
