/*
 * Checks the debug log's channels, its capture of past lines and the key map that switches
 * channels on. A channel line passes through D.Log only if a DInspector in the scene has its key
 * set to true, and then reaches the host's log. D.Init starts the capture, which also takes lines
 * written straight to Log.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.DebugHelper.Utility;

namespace Glimmora.Tests.DevTools;

public sealed class DebugLogTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_channel_line_is_written_only_while_its_key_is_on_as_written_and_printed_upper_cased()
    {
        var inspector = new SceneObject("debug").AddComponent<DInspector>();
        inspector.Keys["m_Monster"] = true;
        inspector.Keys["m_map"] = false;

        D.Log("m_Monster", "Monster not found 3999");
        D.Log("m_monster", "a key in another case is another key");
        D.Log("m_map", "switched off");
        D.Log("m_summon", "not listed");

        Assert.Equal(["M_MONSTER: Monster not found 3999"], host.Log.Texts);
    }

    /// <summary>
    /// A line logged without a key belongs to no channel and needs no inspector.
    /// </summary>
    [Fact]
    public void Without_an_inspector_every_channel_is_off()
    {
        D.Log("m_map", "Tile not found 12345");
        D.Log("plain line");

        Assert.Equal(["plain line"], host.Log.Texts);
    }

    [Fact]
    public void The_capture_keeps_every_logged_line_with_its_type_and_game_time_up_to_the_newest_thousand()
    {
        new SceneObject("debug").AddComponent<DInspector>().Keys["m_map"] = true;
        D.Init();
        // The second Init must not make lines be captured twice; the exact list below would show
        // doubles.
        D.Init();
        host.StepSeconds(1f);
        D.Log("m_map", "Tile not found 7");
        Log.Warning("careful");

        Assert.Equal(
            [("M_MAP: Tile not found 7", LogType.Log), ("careful", LogType.Warning)],
            D.Messages.Select(m => (m.LogString, m.Type)));
        Assert.All(D.Messages, m => Assert.InRange(m.Time, 0.99f, 1.01f));

        for (var i = 0; i < D.CaptureLimit + 5; i++)
            Log.Info($"line {i}");

        Assert.Equal(D.CaptureLimit, D.Messages.Count);
        Assert.Equal("line 5", D.Messages.First().LogString);
    }

    [Theory]
    [InlineData(new[] { "a", "b" }, new[] { true, false }, "a=True b=False")]
    [InlineData(new[] { "a", "a" }, new[] { true, false }, "a=False")]
    [InlineData(new[] { "a", "b", "c" }, new[] { true }, "a=True")]
    [InlineData(new[] { "a" }, new[] { false, true }, "a=False")]
    public void Stored_lists_load_pair_by_pair_the_last_of_a_repeated_key_winning(string[] keys, bool[] values, string expected)
    {
        // Pairs are read up to the shorter list, so a surplus key or value is ignored.
        var map = new StringBoolDictionary { keyData = [.. keys], valueData = [.. values] };
        map.OnAfterLoad();

        Assert.Equal(expected, string.Join(' ', map.Select(e => $"{e.Key}={e.Value}")));

        // Storing rewrites both lists from the map, which removes repeated keys and unpaired
        // entries.
        map.OnBeforeStore();
        Assert.Equal(map.Keys, map.keyData);
        Assert.Equal(map.Values, map.valueData);
    }
}
