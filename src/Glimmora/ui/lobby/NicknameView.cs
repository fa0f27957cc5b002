using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The player's nickname, editable in place; every edit is stored at once.</summary>
public sealed class NicknameView : View
{
    public TextInput? input;

    protected override void OnInit()
    {
        if (input is null)
            return;
        var nickname = GameDataContainer.Global.Nickname;
        input.SetTextWithoutNotify(nickname.Value);
        input.ValueChanged += text => nickname.Value = text;
    }
}
