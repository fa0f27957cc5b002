using System.Numerics;
using Data.Global.MagicTalents;
using Glimmora.Content.Art;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The nine talents as their cells show them: name, description, whether the value is a share, and the icon.
/// Rows are the families: attack, speed, defence.
/// </summary>
public static class TalentCells
{
    public static readonly (TalentType Talent, string Name, string Description, bool IsPercent)[] Grid =
    [
        (TalentType.ATK_ToMonsters, "Slayer", "More damage to monsters", true),
        (TalentType.ATK_ToBosses, "Boss hunter", "More damage to bosses", true),
        (TalentType.ATK_CritPower, "Crit power", "Critical hits strike harder", true),
        (TalentType.SPD_YourSpeed, "Swift feet", "The hero walks faster", true),
        (TalentType.SPD_BulletsSpeed, "Quick shot", "Bullets fly faster", true),
        (TalentType.SPD_FireRate, "Fire rate", "The hero attacks more often", true),
        (TalentType.DEF_Bulletproof, "Bulletproof", "Blocks damage from bullets", false),
        (TalentType.DEF_Shatterproof, "Sturdy", "Blocks damage from touching foes", false),
        (TalentType.DEF_Dodge, "Dodge", "A chance to avoid a hit", true),
    ];

    public static string Sprite(TalentType talent) => "talent_" + (int)talent;

    /// <summary>
    /// A talent cell in <paramref name="rect"/>: its body moves (the idle wave, up to <paramref name="waveHeight"/>
    /// above where it rests, so it rests that far below the cell's top), the rest is drawn on the body.
    /// </summary>
    public static TalentView Build(RectTransform rect, int index, float textSize, float waveHeight)
    {
        var (talent, name, description, percent) = Grid[index];
        var view = WindowLayoutKit.View<TalentView>(rect);
        var body = WindowLayoutKit.Stretch(rect.Transform, "body", Vector2.Zero, Vector2.One);
        body.OffsetMax = new Vector2(0f, -waveHeight);
        view.body = body;
        view.background = WindowLayoutKit.Fill(WindowLayoutKit.Stretch(body.Transform, "background", Vector2.Zero, Vector2.One), UiStyle.Well, ButtonKit.SquareSprite);
        view.icon = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(body.Transform, "icon", new Vector2(0.18f, 0.3f), new Vector2(0.82f, 0.92f)), Sprite(talent));
        view.question = WindowLayoutKit.Text(body.Transform, "question", "?", new Vector2(0.02f, 0.78f), new Vector2(0.22f, 0.98f), textSize);
        view.question.Color = Palette.Energy;
        view.nameText = WindowLayoutKit.Text(body.Transform, "nameText", name, new Vector2(0f, 0.02f), new Vector2(1f, 0.3f), textSize * 0.8f);
        var locked = WindowLayoutKit.Stretch(body.Transform, "lockState", new Vector2(0.18f, 0.3f), new Vector2(0.82f, 0.92f));
        WindowLayoutKit.Fill(locked, new Color(0.05f, 0.06f, 0.1f, 0.6f), ButtonKit.SquareSprite).RaycastTarget = false;
        view.lockState = locked.Object;
        var badge = WindowLayoutKit.Pin(body.Transform, "unlockState", WindowLayoutKit.TopRight, new Vector2(textSize * 2.2f, textSize * 1.8f));
        WindowLayoutKit.Fill(badge, Palette.GoldDark, ButtonKit.SquareSprite).RaycastTarget = false;
        view.unlockState = badge.Object;
        view.text = WindowLayoutKit.Text(body.Transform, "text", "0", new Vector2(0.6f, 0.7f), Vector2.One, textSize);
        (view.nameString, view.descriptionString, view.isPercent, view.source) = (name, description, percent, talent);
        return view;
    }
}
