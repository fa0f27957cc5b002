using System.Globalization;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace _Debug;

/// <summary>
/// The frame-rate counter of the developer panel: it counts frames of real time all along and writes "FPS: N"
/// twice a second while it is shown.
/// </summary>
public sealed class FpsCounter : Behaviour
{
    private const float Interval = 0.5f;

    public Label? text;

    private float elapsed;
    private int frames;
    private bool isShown = true;

    public int Fps { get; private set; }

    public bool IsShown
    {
        get => isShown;
        set
        {
            isShown = value;
            if (text is not null)
                text.Enabled = value;
        }
    }

    protected override void Update()
    {
        frames++;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < Interval)
            return;
        Fps = (int)MathF.Round(frames / elapsed);
        (frames, elapsed) = (0, 0f);
        if (isShown && text is not null)
            text.Text = "FPS: " + Fps.ToString(CultureInfo.InvariantCulture);
    }
}
