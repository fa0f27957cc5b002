using System.Globalization;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The stored gold as a plain number beside the coin icon, which gold fly-ins aim at.</summary>
public sealed class SoftView : View
{
    public Label? text;
    public RectTransform? coinImage;

    protected override void OnInit() =>
        GameDataContainer.Global.Soft.AddListener(this, (_, soft) => Write(soft), executeImmediately: true);

    private void Write(int soft)
    {
        if (text is not null)
            text.Text = soft.ToString(CultureInfo.InvariantCulture);
    }
}
