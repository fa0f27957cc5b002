using System.Globalization;
using Data.Stage;

namespace UI.Battle;

/// <summary>
/// The display's wave line: nothing in a room of one wave, the wave numbers counted from 0 on the last wave, and
/// the countdown to the next wave otherwise. The text is made again only when what it says changes.
/// </summary>
internal sealed class WaveLine
{
    private (int Wave, int Waves, int Seconds) said = (-1, -1, -1);
    private string text = string.Empty;

    public string Text(ChapterData run)
    {
        var waves = run.CurrentLayers.Count;
        var wave = run.CurrentLayerIndex;
        var last = run.CurrentLayerNumber == waves;
        var seconds = waves < 2 || last ? -1 : Math.Max(0, (int)Math.Floor(run.SpawnTimer.TotalSeconds));
        var now = (wave, waves, seconds);
        if (now == said)
            return text;
        said = now;
        text = waves < 2 ? string.Empty
            : last ? string.Format(CultureInfo.InvariantCulture, BattleUIWindow.LastWaveFormat, wave, wave)
            : string.Format(CultureInfo.InvariantCulture, BattleUIWindow.WaveFormat, wave, waves - 1, seconds);
        return text;
    }
}
