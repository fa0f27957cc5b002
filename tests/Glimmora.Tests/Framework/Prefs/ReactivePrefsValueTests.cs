using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Framework.Prefs;

public sealed class ReactivePrefsValueTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<(int Old, int New)> calls = [];

    private static PreferenceStore Store => PersistentData.Preferences;

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_absent_key_is_written_with_the_default_and_a_present_one_is_left_alone()
    {
        Assert.Equal(5, new ReactivePrefsInt(5, "Soft").Value);
        Assert.Equal(5, Store.GetInt("Soft"));
        Assert.Equal(5, new ReactivePrefsInt(7, "Soft").Value);
    }

    [Fact]
    public void Every_assignment_raises_with_the_stored_old_value_also_when_equal()
    {
        var value = new ReactivePrefsInt(5, "Soft");
        value.OnChangedEvent += (o, n) => calls.Add((o, n));
        value.Value = 5;
        value.Value = 8;
        Assert.Equal([(5, 5), (5, 8)], calls);
    }

    [Fact]
    public void An_immediate_listener_before_any_assignment_gets_the_type_default_as_old_value()
    {
        Store.SetInt("Energy", 9);
        new ReactivePrefsInt(0, "Energy").AddListener((o, n) => calls.Add((o, n)), executeImmediately: true);
        Assert.Equal([(0, 9)], calls);
    }

    [Fact]
    public void Removing_all_listeners_still_writes_but_calls_nobody()
    {
        var value = new ReactivePrefsInt(0, "Gold");
        value.OnChangedEvent += (o, n) => calls.Add((o, n));
        value.RemoveAllListeners();
        value.Value = 3;
        Assert.Empty(calls);
        Assert.Equal(3, Store.GetInt("Gold"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void A_bool_reads_any_non_zero_integer_as_true(int stored, bool expected)
    {
        Store.SetInt("Flag", stored);
        Assert.Equal(expected, new ReactivePrefsBool(false, "Flag").Value);
    }

    [Fact]
    public void Bools_store_one_and_zero()
    {
        var flag = new ReactivePrefsBool(true, "Flag") { Value = false };
        Assert.Equal(0, Store.GetInt("Flag"));
        flag.Value = true;
        Assert.Equal(1, Store.GetInt("Flag"));
    }

    [Fact]
    public void Longs_and_spans_are_decimal_text_and_an_empty_entry_reads_zero()
    {
        var span = new ReactivePrefsTimeSpan(TimeSpan.Zero, "Mark") { Value = TimeSpan.FromMinutes(90) };
        Assert.Equal("54000000000", Store.GetString("Mark"));

        Store.SetString("Big", "");
        Assert.Equal(0L, new ReactivePrefsLong(42, "Big").Value);
        Assert.Equal(TimeSpan.FromMinutes(90), span.Value);
        Assert.Equal(-12L, ReactivePrefsLong.StringToLong("-12"));
    }

    [Fact]
    public void A_long_entry_that_is_not_a_number_fails_the_read()
    {
        Store.SetString("Broken", "12a");
        var value = new ReactivePrefsLong(0, "Broken");
        Assert.Throws<FormatException>(() => value.Value);
    }

    [Fact]
    public void An_enum_reads_a_number_that_names_no_member_as_that_number()
    {
        Store.SetInt("School", 77);
        Assert.Equal(77, (int)new ReactivePrefsEnum<DayOfWeek>(DayOfWeek.Monday, "School").Value);
    }

    [Fact]
    public void Values_survive_a_relaunch_on_the_same_data_folder()
    {
        var folder = host.DataFolder;
        new ReactivePrefsString("", "Nickname").Value = "<b>Mage</b>";
        host.Step();
        host.Engine.Quit();

        using var relaunch = new GameHost(folder);
        Assert.Equal("<b>Mage</b>", new ReactivePrefsString("", "Nickname").Value);
    }
}
