using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>
/// The player's nickname, editable in place; every edit is stored at once. The stored default is no name the
/// player gave: the field shows it as its placeholder, and an emptied field stores the default again.
/// </summary>
public sealed class NicknameView : View
{
    public TextInput? input;

    protected override void OnInit()
    {
        if (input is null)
            return;
        var nickname = GameDataContainer.Global.Nickname;
        input.Placeholder = nickname.DefaultValue;
        input.SetTextWithoutNotify(nickname.Value == nickname.DefaultValue ? string.Empty : nickname.Value);
        input.ValueChanged += text => nickname.Value = text.Length == 0 ? nickname.DefaultValue : text;
    }
}
