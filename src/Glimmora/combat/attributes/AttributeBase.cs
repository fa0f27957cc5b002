using System.Text.Json;

namespace Character.Attributes;

/// <summary>
/// A stat: a default from content, three ordered lists of modifiers and a change event. Adding or removing a
/// modifier recomputes the value from the default and every list; a direct write of <see cref="Value"/>
/// (damage, healing, a counter an ability raises) lasts only until the next modifier change of this same stat.
/// A cost that must last is a modifier (<see cref="AddOffset"/>), never a direct write.
/// Every write goes through the kind's <see cref="SetValue"/>, recomputations included.
/// </summary>
public abstract class AttributeBase<T> : IAttribute
{
    private static readonly Action<T, T> Nothing = static (_, _) => { };

    public T defaultValue = default!;
    public T value = default!;
    public T oldValue = default!;

    private readonly List<AttributeBaseModifier> baseModifiers = [];
    private readonly List<AttributeTakeTurnsModifier> takeTurnsModifiers = [];
    private readonly List<AttributeFinalModifier> finalModifiers = [];

    /// <summary>Raised by every set, also when the value does not change, with (old, new).</summary>
    public event Action<T, T> OnChangedEvent = Nothing;

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public T DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    public T OldValue => oldValue;

    public IReadOnlyList<AttributeBaseModifier> BaseModifiers => baseModifiers;

    public IReadOnlyList<AttributeTakeTurnsModifier> TakeTurnsModifiers => takeTurnsModifiers;

    public IReadOnlyList<AttributeFinalModifier> FinalModifiers => finalModifiers;

    public abstract T RecalculateValue();

    public virtual T GetValue() => value;

    public virtual void SetValue(T v)
    {
        oldValue = value;
        value = v;
        OnChangedEvent(oldValue, v);
    }

    public void AddModifier(AttributeBaseModifier modifier) => Add(baseModifiers, modifier);

    public void AddModifier(AttributeTakeTurnsModifier modifier) => Add(takeTurnsModifiers, modifier);

    public void AddModifier(AttributeFinalModifier modifier) => Add(finalModifiers, modifier);

    public void RemoveModifier(AttributeBaseModifier modifier) => Remove(baseModifiers, modifier);

    public void RemoveModifier(AttributeTakeTurnsModifier modifier) => Remove(takeTurnsModifiers, modifier);

    public void RemoveModifier(AttributeFinalModifier modifier) => Remove(finalModifiers, modifier);

    public void RemoveAllModifiers()
    {
        baseModifiers.Clear();
        takeTurnsModifiers.Clear();
        finalModifiers.Clear();
        Value = RecalculateValue();
    }

    /// <summary>
    /// A lasting shift of the default by <paramref name="amount"/> (a base real modifier): unlike a direct set it
    /// survives every later recalculation until it is removed or the stats are reset.
    /// </summary>
    public AttributeBaseModifier AddOffset(float amount)
    {
        var modifier = new AttributeBaseModifier(AttributeModifierType.Real, amount);
        AddModifier(modifier);
        return modifier;
    }

    /// <summary>Subscribes <paramref name="callback"/>; when asked, calls it once at once with the stored old and current values.</summary>
    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
            callback(OldValue, Value);
    }

    public void RemoveListener(Action<T, T> callback) => OnChangedEvent -= callback;

    public void OnChangedInvoke(T old, T @new) => OnChangedEvent(old, @new);

    public void ReadDefault(JsonElement entry)
    {
        var read = Read(entry);
        (defaultValue, value, oldValue) = (read, read, read);
    }

    public override string ToString() => $"{Value} (default {DefaultValue})";

    /// <exception cref="FormatException">The entry is not of this kind.</exception>
    protected abstract T Read(JsonElement entry);

    /// <summary>The float rule over the three lists, starting from <paramref name="start"/>.</summary>
    protected float FloatRule(float start)
    {
        var (baseFactor, baseReal) = Sums(baseModifiers);
        var a = (start + baseReal) * (1f + baseFactor);
        foreach (var modifier in takeTurnsModifiers)
            a = TypeOf(modifier) == AttributeModifierType.Factor ? a + modifier.Value : TypeOf(modifier) == AttributeModifierType.Real ? a + a * modifier.Value : a;
        var (finalFactor, finalReal) = Sums(finalModifiers);
        return (a + finalReal) * (1f + finalFactor);
    }

    /// <summary>The integer rule: amounts floored, products in single precision and floored.</summary>
    protected int IntegerRule(int start)
    {
        var (baseFactor, baseReal) = Sums(baseModifiers);
        var a = (int)MathF.Floor((start + (int)MathF.Floor(baseReal)) * (1f + baseFactor));
        foreach (var modifier in takeTurnsModifiers)
        {
            var amount = (int)MathF.Floor(modifier.Value);
            a = TypeOf(modifier) == AttributeModifierType.Factor ? a + amount : TypeOf(modifier) == AttributeModifierType.Real ? a + a * amount : a;
        }
        var (finalFactor, finalReal) = Sums(finalModifiers);
        return (int)MathF.Floor((a + (int)MathF.Floor(finalReal)) * (1f + finalFactor));
    }

    private static (float Factor, float Real) Sums<TModifier>(List<TModifier> modifiers) where TModifier : AttributeModifierBase
    {
        var (factor, real) = (0f, 0f);
        foreach (var modifier in modifiers)
        {
            if (TypeOf(modifier) == AttributeModifierType.Factor)
                factor += modifier.Value;
            else if (modifier.AttributeModifierType == AttributeModifierType.Real)
                real += modifier.Value;
        }
        return (factor, real);
    }

    // A type outside the enumeration is a programming error: it stops the recalculation.
    private static AttributeModifierType TypeOf(AttributeModifierBase modifier) =>
        modifier.AttributeModifierType is AttributeModifierType.None or AttributeModifierType.Factor or AttributeModifierType.Real
            ? modifier.AttributeModifierType
            : throw new ArgumentOutOfRangeException(nameof(modifier), modifier.AttributeModifierType, "Unknown modifier type.");

    private void Add<TModifier>(List<TModifier> list, TModifier modifier) where TModifier : AttributeModifierBase
    {
        list.Add(modifier);
        Value = RecalculateValue();
    }

    private void Remove<TModifier>(List<TModifier> list, TModifier modifier) where TModifier : AttributeModifierBase
    {
        var index = list.FindIndex(m => ReferenceEquals(m, modifier));
        if (index >= 0)
            list.RemoveAt(index);
        Value = RecalculateValue();
    }
}
