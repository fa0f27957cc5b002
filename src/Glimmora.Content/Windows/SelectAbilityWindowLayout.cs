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
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        window.levelText = WindowLayoutKit.Title(t, title);
        window.ability0View = Slot(t, "ability0View", 0);
        window.ability1View = Slot(t, "ability1View", 1);
        window.ability2View = Slot(t, "ability2View", 2);
        window.Object.SetActive(false);
        return window;
    }

    private static RollAbilityView Slot(Transform parent, string name, int row)
    {
        var button = WindowLayoutKit.RowButton(parent, name, string.Empty, row);
        var slot = WindowLayoutKit.View<RollAbilityView>(button.Object.GetComponent<RectTransform>()!);
        slot.button = button;
        slot.text = button.Transform.Find("Label")?.Object.GetComponent<Label>();
        return slot;
    }
}
