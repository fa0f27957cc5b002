using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>The ability choices, level-up and run start alike: a title over three big ability buttons.</summary>
public static class SelectAbilityWindowLayout
{
    public static T Build<T>(Transform parent, string title) where T : SelectAbilityWindow, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, title, withClose: false);
        window.levelText = panel.Title;
        (window.ability0View, window.ability1View, window.ability2View) = Slots(panel);
        return window;
    }

    /// <summary>The developer's test picker: the same three slots under its own title.</summary>
    public static TestSelectAbilityWindow BuildTest(Transform parent)
    {
        var window = WindowLayoutKit.Window<TestSelectAbilityWindow>(parent, AnimationType.Fade);
        (window.ability0View, window.ability1View, window.ability2View) = Slots(DialogKit.Dialog(window.Transform, "Test ability", withClose: false));
        return window;
    }

    private static (RollAbilityView, RollAbilityView, RollAbilityView) Slots(DialogPanel panel)
    {
        var slots = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Top, new Vector2(0f, -140f),
            new ButtonSpec("ability0View", string.Empty, UiStyle.Primary), new ButtonSpec("ability1View", string.Empty, UiStyle.Primary),
            new ButtonSpec("ability2View", string.Empty, UiStyle.Primary));
        return (Slot(slots[0]), Slot(slots[1]), Slot(slots[2]));
    }

    private static RollAbilityView Slot(Button button)
    {
        var slot = WindowLayoutKit.View<RollAbilityView>(button.Object.GetComponent<RectTransform>()!);
        slot.button = button;
        slot.text = button.Transform.Find(ButtonKit.LabelName)?.Object.GetComponent<Label>();
        return slot;
    }
}
