using System.Text;
using Abilities;
using Character.Player;

namespace _Debug;

/// <summary>A button per ability kind that gives the hero that ability at once, without its banner.</summary>
public sealed class AbilitiesDebugScreen : DebugScreenBase
{
    /// <summary>The kind's name with a blank before every capital that follows a letter, a digit or an underscore.</summary>
    public static string Label(AbilityType type)
    {
        var name = type.ToString();
        var text = new StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && (char.IsLetterOrDigit(name[i - 1]) || name[i - 1] == '_'))
                text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    protected override void OnInit()
    {
        foreach (var type in Enum.GetValues<AbilityType>())
        {
            var button = Window.NewButton(Content);
            button.SetText(Label(type));
            if (button.Button is not { } press)
                continue;
            press.Interactable = IsOffered(type);
            press.AddClickListener(() => Give(type));
        }
    }

    /// <summary>Only kinds that have a record and that some dialog offers can be given.</summary>
    public static bool IsOffered(AbilityType type) => AbilitiesManager.I?.Get(type) is { } ability
        && ability.CountInAngelDialog + ability.CountInDevilDialog + ability.CountInSelectDialog + ability.CountInGoodSelectDialog > 0;

    private static void Give(AbilityType type)
    {
        if (PlayerController.I?.Hero is { } hero)
            AbilitiesManager.I?.ApplyTo(type, hero, isShowMessage: false);
    }
}
