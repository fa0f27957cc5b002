using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;

namespace Glimmora.Platform.Tests.Services;

public sealed class LocalAdNetworkTests : IDisposable
{
    private const string Key = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ-_0123456789abcdefghijkl";
    private const string Unit = "0123456789abcdef";

    private readonly GameHost host = new();
    private readonly LocalAdNetwork network = new();
    private readonly List<string> events = [];

    public LocalAdNetworkTests()
    {
        ServiceDevices.Current.Ads = network;
        network.Initialized += c => events.Add($"initialized consent={c.ConsentDialogApplies}");
        network.Loaded += u => events.Add($"loaded {u}");
        network.LoadFailed += (u, e) => events.Add($"load failed {u} {e}");
        network.DisplayFailed += (u, e) => events.Add($"display failed {u} {e}");
        network.Displayed += u => events.Add($"displayed {u}");
        network.Clicked += u => events.Add($"clicked {u}");
        network.Hidden += u => events.Add($"hidden {u}");
        network.ReceivedReward += (u, r) => events.Add($"reward {u} {r.Label} {r.Amount}");
        network.Script.FillLatencySeconds = 0.5f;
        network.Script.WatchSeconds = 1f;
        network.Script.DisplayLatencySeconds = 0f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Initialisation_and_a_load_report_at_later_pumps_never_inside_the_call()
    {
        network.Script.ConsentDialogApplies = true;
        network.Initialize(Key);
        Assert.Empty(events);
        host.Step();
        network.Load(Unit);
        network.Load(Unit);

        host.StepSeconds(0.45f);
        Assert.False(network.IsReady(Unit));
        host.StepSeconds(0.1f);

        Assert.Equal(["initialized consent=True", $"loaded {Unit}"], events);
        Assert.True(network.IsReady(Unit));
    }

    [Theory]
    [InlineData(false, Key, Unit, true, AdErrorCodes.NotInitialized)]
    [InlineData(true, "short-key", Unit, true, AdErrorCodes.InvalidConfiguration)]
    [InlineData(true, Key, "0123456789ABCDEF", true, AdErrorCodes.InvalidConfiguration)]
    [InlineData(true, Key, Unit, false, AdErrorCodes.NoConnection)]
    public void A_load_fails_without_initialisation_with_a_misshapen_key_or_unit_or_offline(
        bool initialize, string key, string unit, bool online, int error)
    {
        if (initialize)
            network.Initialize(key);
        ServiceDevices.Current.InternetReachable = online;
        host.Step();
        network.Load(unit);
        host.StepSeconds(0.6f);

        Assert.Equal($"load failed {unit} {error}", events[^1]);
        Assert.False(network.IsReady(unit));
    }

    [Fact]
    public void Scripted_load_failures_come_first_then_loads_succeed()
    {
        network.Script.FailingLoads = 2;
        Ready(initialiseOnly: true);
        for (var i = 0; i < 3; i++)
        {
            network.Load(Unit);
            host.StepSeconds(0.6f);
        }

        Assert.Equal([$"load failed {Unit} {AdErrorCodes.NoFill}", $"load failed {Unit} {AdErrorCodes.NoFill}", $"loaded {Unit}"], events);
    }

    [Theory]
    [InlineData(AdEventOrder.RewardBeforeHide, "reward", "hidden")]
    [InlineData(AdEventOrder.HideBeforeReward, "hidden", "reward")]
    public void A_watched_advertisement_pays_when_closed_in_the_scripted_order(AdEventOrder order, string first, string second)
    {
        network.Script.RewardOrder = order;
        Ready();
        network.Show(Unit);
        host.Step();
        Assert.Equal($"displayed {Unit}", events[^1]);
        Assert.False(network.IsReady(Unit));
        network.Click();
        host.StepSeconds(1.1f);
        Assert.True(network.Playing!.IsWatched);

        network.Close();
        host.Step();

        Assert.Equal([$"clicked {Unit}", $"{first} {Unit}", $"{second} {Unit}"],
            events.Skip(events.IndexOf($"displayed {Unit}") + 1).Select(e => e.Replace(" reward 1", string.Empty)));
        Assert.Null(network.Playing);
    }

    [Fact]
    public void An_advertisement_closed_early_only_hides_and_one_closed_by_the_script_pays()
    {
        Ready();
        network.Show(Unit);
        host.StepSeconds(0.5f);
        network.Close();
        host.Step();
        Assert.Equal($"hidden {Unit}", events[^1]);

        network.Script.CloseWhenWatched = true;
        network.Load(Unit);
        host.StepSeconds(0.6f);
        network.Show(Unit);
        host.StepSeconds(1.2f);
        Assert.Equal([$"reward {Unit} reward 1", $"hidden {Unit}"], events[^2..]);
    }

    [Fact]
    public void Showing_without_a_loaded_advertisement_or_with_a_scripted_failure_fails_to_display()
    {
        network.Initialize(Key);
        host.Step();
        network.Show(Unit);
        host.Step();
        Assert.Equal($"display failed {Unit} {AdErrorCodes.NotReady}", events[^1]);

        network.Script.FailingDisplays = 1;
        network.Load(Unit);
        host.StepSeconds(0.6f);
        network.Show(Unit);
        host.Step();

        Assert.Equal($"display failed {Unit} {AdErrorCodes.DisplayFailed}", events[^1]);
        Assert.False(network.IsReady(Unit));
        Assert.Null(network.Playing);
    }

    [Fact]
    public void The_advertisement_plays_on_real_time_while_the_game_is_paused()
    {
        Ready();
        Time.TimeScale = 0f;
        network.Show(Unit);
        host.StepSeconds(1.1f);
        Time.TimeScale = 1f;

        Assert.True(network.Playing!.IsWatched);
    }

    private void Ready(bool initialiseOnly = false)
    {
        network.Initialize(Key);
        host.Step();
        if (initialiseOnly)
        {
            events.Clear();
            return;
        }
        network.Load(Unit);
        host.StepSeconds(0.6f);
        events.Clear();
    }
}
