using Abilities;
using Nubrick.Data;
using Nubrick.Reactive;

namespace Data.Global.NPC;

/// <summary>The merchant's prices and the abilities on offer in the event-character dialogs.</summary>
public sealed class NPCDataContainer : DataContainerBase
{
    public ReactiveValue<int> PriceLot0Gold { get; } = new(100);

    public ReactiveValue<int> PriceLot1Gold { get; } = new(200);

    public ReactiveValue<int> PriceLot2Gold { get; } = new(300);

    public ReactiveValue<int> PriceLot3Gold { get; } = new(400);

    public List<BaseAbility> SelectDialogAbility0List { get; } = [];

    public List<BaseAbility> SelectDialogAbility1List { get; } = [];

    public List<BaseAbility> SelectDialogAbility2List { get; } = [];

    public ReactiveValue<BaseAbility?> AngelDialogAbility0 { get; } = new(null);

    public ReactiveValue<BaseAbility?> AngelDialogAbility1 { get; } = new(null);

    public ReactiveValue<BaseAbility?> DevilDialogAbility0 { get; } = new(null);

    public ReactiveValue<BaseAbility?> MerchantDialogAbilities0 { get; } = new(null);

    public ReactiveValue<BaseAbility?> MerchantDialogAbilities1 { get; } = new(null);

    public ReactiveValue<BaseAbility?> MerchantDialogAbilities2 { get; } = new(null);

    public ReactiveValue<BaseAbility?> MerchantDialogAbilities3 { get; } = new(null);

    /// <summary>The ability the developer's test picker offers in its middle slot; a tool sets it, the game never does.</summary>
    public BaseAbility? TestSelectAbility { get; set; }

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
