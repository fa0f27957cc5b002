/*
 * Pins down how a stat's value is worked out from its default and its modifiers, and how maximum
 * and current hit points hold together. No game is booted: the helpers build bare stats or a
 * linked pair, and the tests add or remove modifiers and read Value. A modifier change
 * recalculates the value at once from the default, so whatever was written directly to Value is
 * lost then. Three modifier classes act in different ways, and whole-number stats round down where
 * float stats keep fractions.
 */
using Character.Attributes;

namespace Glimmora.Tests.Combat;

/// <summary>The modifier arithmetic of the stats and the linked hit points.</summary>
public sealed class AttributeRuleTests
{
    /// <summary>
    /// Chooses which modifier class Add creates, so that the data rows can name it; the modifier's
    /// type and amount are separate.
    /// </summary>
    public enum Step { Base, TakeTurns, Final }

    /// <summary>
    /// Fills the raw fields and not the Value property, so no event is raised. oldValue is set too,
    /// because listeners are told the old value along with the new.
    /// </summary>
    private static AttributeInt Int(int value) => new() { defaultValue = value, value = value, oldValue = value };

    private static AttributeFloat Float(float value) => new() { defaultValue = value, value = value };

    private static void Add<T>(AttributeBase<T> attribute, Step step, AttributeModifierType type, float amount)
    {
        switch (step)
        {
            case Step.Base:
                attribute.AddModifier(new AttributeBaseModifier(type, amount));
                break;
            case Step.TakeTurns:
                attribute.AddModifier(new AttributeTakeTurnsModifier(type, amount));
                break;
            default:
                attribute.AddModifier(new AttributeFinalModifier(type, amount));
                break;
        }
    }

    /// <summary>
    /// Take-turns amounts are floored first: a factor of -0.2 becomes -1 and is added, giving 99,
    /// while a real of -0.2 multiplies by 1 - 1, giving 0. A real of 0.5 floors to 0 and changes
    /// nothing. Final factors keep their fraction and only the product is floored, so 7 * 0.8 = 5.6
    /// gives 5. The None type has no effect.
    /// </summary>
    [Theory]
    [InlineData(100, Step.TakeTurns, AttributeModifierType.Factor, -0.2f, 99)]
    [InlineData(100, Step.TakeTurns, AttributeModifierType.Real, -0.2f, 0)]
    [InlineData(100, Step.TakeTurns, AttributeModifierType.Real, 0.5f, 100)]
    [InlineData(100, Step.TakeTurns, AttributeModifierType.Real, 1f, 200)]
    [InlineData(100, Step.Final, AttributeModifierType.Factor, -0.2f, 80)]
    [InlineData(50, Step.Final, AttributeModifierType.Factor, -0.2f, 40)]
    [InlineData(7, Step.Final, AttributeModifierType.Factor, -0.2f, 5)]
    [InlineData(100, Step.Base, AttributeModifierType.None, 5f, 100)]
    public void The_integer_rule_floors_amounts_and_products(int start, Step step, AttributeModifierType type, float amount, int expected)
    {
        var attribute = Int(start);
        Add(attribute, step, type, amount);
        Assert.Equal(expected, attribute.Value);
    }

    [Fact]
    public void Base_reals_add_before_base_factors_scale()
    {
        // The factor is added first on purpose, yet the result is (100 + 5) * 1.2 = 126. Going by
        // the order of adding would give 100 * 1.2 + 5 = 125.
        var attribute = Int(100);
        attribute.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.2f));
        attribute.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 5f));
        Assert.Equal(126, attribute.Value);
    }

    [Fact]
    public void Final_factors_summing_to_minus_one_give_zero()
    {
        // The factors are summed before they scale: 100 * (1 - 1) = 0. Applied one after the other
        // they would leave 100 * 0.4 * 0.6 = 24.
        var attribute = Int(100);
        Add(attribute, Step.Final, AttributeModifierType.Factor, -0.6f);
        Add(attribute, Step.Final, AttributeModifierType.Factor, -0.4f);
        Assert.Equal(0, attribute.Value);
    }

    /// <summary>
    /// In a take-turns modifier a factor is added as it is, 2 - 0.15 = 1.85, and a real multiplies,
    /// 2 * 0.85 = 1.7. Two reals of -0.5 compound to 2 * 0.5 * 0.5 = 0.5, where summing them would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(AttributeModifierType.Factor, 1, 1.85f)]
    [InlineData(AttributeModifierType.Real, 1, 1.7f)]
    [InlineData(AttributeModifierType.Real, 2, 0.5f)]
    public void Take_turns_float_factors_add_and_reals_compound(AttributeModifierType type, int count, float expected)
    {
        var attribute = Float(2f);
        for (var i = 0; i < count; i++)
            Add(attribute, Step.TakeTurns, type, count == 2 ? -0.5f : -0.15f);
        Assert.Equal(expected, attribute.Value, 5);
    }

    [Fact]
    public void A_bool_ignores_every_modifier()
    {
        var attribute = new AttributeBool { defaultValue = true, value = true };
        attribute.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, -1f));
        Assert.True(attribute.Value);
    }

    [Fact]
    public void The_array_kind_applies_the_rule_to_each_element_in_a_new_array()
    {
        var teams = new AttributeArrInt { defaultValue = [1, 10] };
        // Keeps hold of the default array itself. If the recalculation wrote into it, the defaults
        // would drift with each modifier change.
        var before = teams.DefaultValue;
        teams.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 2f));
        Assert.Equal([3, 12], teams.Value);
        Assert.Equal([1, 10], before);
    }

    [Fact]
    public void A_modifier_outside_the_enumeration_stops_the_recalculation()
    {
        var attribute = Int(10);
        // The exception comes out of AddModifier because adding recalculates right away, without
        // waiting for Value to be read.
        Assert.Throws<ArgumentOutOfRangeException>(() => attribute.AddModifier(new AttributeBaseModifier((AttributeModifierType)3, 1f)));
    }

    [Fact]
    public void Removing_finds_the_very_object_and_a_direct_set_lasts_until_the_next_modifier_change()
    {
        var attribute = Int(100);
        // Same class, type and amount as the held modifier but another object. Removing it does
        // nothing, so the value stays at 150; callers must keep the instance they added.
        var twin = new AttributeFinalModifier(AttributeModifierType.Factor, 0.5f);
        var held = new AttributeFinalModifier(AttributeModifierType.Factor, 0.5f);
        attribute.AddModifier(held);
        attribute.RemoveModifier(twin);
        Assert.Equal(150, attribute.Value);

        attribute.Value = 5;
        Assert.Equal(5, attribute.Value);
        // Removing the modifier recalculates from the default of 100, and the 5 set directly is
        // gone.
        attribute.RemoveModifier(held);
        Assert.Equal(100, attribute.Value);
    }

    [Fact]
    public void A_lasting_offset_survives_later_modifier_changes_where_a_direct_set_does_not()
    {
        var (maxHp, curHp) = LinkedPair(600, 600);
        // This writes 480 directly, but the next modifier starts again from the default: 600 * 1.1
        // = 660.
        maxHp.Value -= 120;
        maxHp.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.1f));
        Assert.Equal(660, maxHp.Value);

        maxHp.RemoveAllModifiers();
        // An offset belongs to the recalculation and is applied before the base factor: (600 -
        // 120) * 1.1 = 528.
        maxHp.AddOffset(-120f);
        maxHp.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.1f));
        Assert.Equal(528, maxHp.Value);
        Assert.True(curHp.Value <= maxHp.Value);
    }

    [Fact]
    public void Every_set_raises_the_event_also_with_the_same_value_and_listeners_can_hear_at_once()
    {
        var attribute = Int(3);
        var heard = new List<(int, int)>();
        // Registering with executeImmediately already calls the listener once with (3, 3). Setting
        // 3 again gives the second entry, and setting 4 the third.
        attribute.AddListener((old, now) => heard.Add((old, now)), executeImmediately: true);
        attribute.Value = 3;
        attribute.Value = 4;
        Assert.Equal([(3, 3), (3, 3), (3, 4)], heard);
    }

    /// <summary>
    /// A rise is passed on in full: 100 to 120 lifts 50 to 70. A fall only cuts what lies above the
    /// new maximum, so 80 becomes 60 but 30 stays.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 120, 70)]
    [InlineData(100, 80, 60, 60)]
    [InlineData(100, 30, 60, 30)]
    public void The_maximum_carries_the_current_hit_points_up_and_clamps_them_down(int max, int current, int newMax, int expected)
    {
        var (maxHp, curHp) = LinkedPair(max, current);
        var order = new List<string>();
        curHp.AddListener((_, _) => order.Add("current"), false);
        maxHp.AddListener((_, _) => order.Add("maximum"), false);

        maxHp.Value = newMax;

        Assert.Equal(expected, curHp.Value);
        // Listeners of the maximum are called after the current hit points have been adjusted, so
        // they can read both values in agreement.
        Assert.Equal(["current", "maximum"], order);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(250, 100)]
    [InlineData(40, 40)]
    public void Current_hit_points_never_leave_zero_to_the_maximum(int set, int expected)
    {
        var (_, curHp) = LinkedPair(100, 100);
        curHp.Value = set;
        Assert.Equal(expected, curHp.Value);
    }

    private static (MaxHpAttribute Max, CurrentHpAttribute Current) LinkedPair(int max, int current)
    {
        // Both numbers go into the raw fields before Init runs, so no event or clamp acts on a
        // half-filled pair.
        var set = new AttributesContainer();
        set.maxHp.defaultValue = set.maxHp.value = max;
        set.curHp.defaultValue = set.curHp.value = current;
        set.Init();
        return (set.maxHp, set.curHp);
    }
}
