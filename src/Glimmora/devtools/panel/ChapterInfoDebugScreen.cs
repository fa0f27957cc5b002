using System.Globalization;
using System.Text;
using Glimmora.Platform.UI;

namespace _Debug;

/// <summary>The run plan: a line per map with its number, its room and its wave grids; "Not available" outside a run.</summary>
public sealed class ChapterInfoDebugScreen : DebugScreenBase
{
    public const string NotAvailable = "Not available";
    public const float TextSize = 35f;

    private Label? textMesh;

    /// <summary>The plan as the screen writes it.</summary>
    public static string Describe()
    {
        if (RunGuard.Plan is not { } plan)
            return NotAvailable;
        var text = new StringBuilder();
        for (var i = 0; i < plan.Maps.Count; i++)
        {
            var map = plan.Maps[i];
            text.AppendFormat(CultureInfo.InvariantCulture, "{0,3}. {1,-16}", i, map.RoomId);
            foreach (var layer in map.Layers)
                text.AppendFormat(CultureInfo.InvariantCulture, "{0,-3}", layer);
            text.Append('\n');
        }
        return text.ToString();
    }

    protected override void OnInit()
    {
        textMesh = Window.NewText(Content);
        textMesh.FontSize = TextSize;
    }

    // Written while the screen is still hidden, then shown once the screen is up.
    protected override void OnShowStart()
    {
        if (textMesh is null)
            return;
        textMesh.Text = Describe();
        textMesh.Object.SetActive(false);
    }

    protected override void OnShowEnd() => textMesh?.Object.SetActive(true);
}
