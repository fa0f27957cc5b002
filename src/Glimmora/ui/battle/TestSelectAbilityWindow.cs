using Abilities;
using Data;
using Game.Pause;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>
/// A developer's ability choice: three reels rolled like the level-up choice, the middle one always ending on the
/// test ability that a tool has set. A pick is granted from the level-up pool; the game waits meanwhile.
/// </summary>
public sealed class TestSelectAbilityWindow : WindowView, ICanPause
{
    private static readonly float[] RollDelays = [0.1f, 0.15f, 0.2f];

    public RollAbilityView? ability0View;
    public RollAbilityView? ability1View;
    public RollAbilityView? ability2View;
    public int abilitiesInRoll = 5;

    protected override void OnInit()
    {
        foreach (var slot in Slots())
        {
            slot.Init();
            slot.Button?.AddClickListener(() => Pick(slot));
        }
    }

    protected override void OnShowStart()
    {
        if (AbilitiesManager.I is { } abilities)
        {
            var first = abilities.GetRandom(abilitiesInRoll, []);
            var middle = abilities.GetRandom(abilitiesInRoll, [Last(first)]);
            middle[^1] = GameDataContainer.Global.NPC.TestSelectAbility;
            var last = abilities.GetRandom(abilitiesInRoll, [Last(first), Last(middle)]);
            Roll(ability0View, first, RollDelays[0]);
            Roll(ability1View, middle, RollDelays[1]);
            Roll(ability2View, last, RollDelays[2]);
        }
        PauseManager.Pause(this);
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);

    private static BaseAbility? Last(BaseAbility?[] reel) => reel.Length > 0 ? reel[^1] : null;

    // A reel whose last draw found nothing offers nothing.
    private static void Roll(RollAbilityView? slot, BaseAbility?[] reel, float delay)
    {
        BaseAbility[] shown = Last(reel) is null ? [] : [.. reel.OfType<BaseAbility>()];
        slot?.Roll(shown, delay);
    }

    private IEnumerable<RollAbilityView> Slots()
    {
        foreach (var slot in new[] { ability0View, ability1View, ability2View })
            if (slot is not null)
                yield return slot;
    }

    // The slot's own handler has already granted its offer.
    private void Pick(RollAbilityView slot)
    {
        if (slot.Offer is not null)
            H();
    }
}
