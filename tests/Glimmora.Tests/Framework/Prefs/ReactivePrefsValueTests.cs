/*
 * Checks the preference-backed reactive values by comparing what a value object returns with what
 * lies in the PreferenceStore. Most tests lay an entry under a key, construct a value object on
 * that key and then inspect its Value, the entry left behind and the change calls. The GameHost
 * field is created before each test body and supplies the store's data folder. Lay, ReadAs and
 * Entry serve the conversion test: they write an entry of a chosen kind, read it through a chosen
 * value type and describe what is stored afterwards.
 */
using System.Globalization;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Framework.Prefs;

public sealed class ReactivePrefsValueTests : IDisposable
{
    private readonly GameHost host = new();
    /// <summary>
    /// Collects the old and new pairs that listeners receive, in call order.
    /// </summary>
    private readonly List<(int Old, int New)> calls = [];

    private static PreferenceStore Store => PersistentData.Preferences;

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_absent_key_is_written_with_the_default_and_a_present_one_is_left_alone()
    {
        Assert.Equal(5, new ReactivePrefsInt(5, "Soft").Value);
        Assert.Equal(5, Store.GetInt("Soft"));
        // The first constructor has already written 5, so the default of 7 is ignored.
        Assert.Equal(5, new ReactivePrefsInt(7, "Soft").Value);
    }

    [Fact]
    public void Every_assignment_raises_with_the_stored_old_value_also_when_equal()
    {
        var value = new ReactivePrefsInt(5, "Soft");
        value.OnChangedEvent += (o, n) => calls.Add((o, n));
        // Assigning 5 over 5 still raises (5, 5); the assignment of 8 then reports 5 as the old
        // value.
        value.Value = 5;
        value.Value = 8;
        Assert.Equal([(5, 5), (5, 8)], calls);
    }

    [Fact]
    public void An_immediate_listener_before_any_assignment_gets_the_type_default_as_old_value()
    {
        Store.SetInt("Energy", 9);
        // The 9 comes from the entry already present. No assignment has set an old value yet, so
        // the listener gets 0.
        new ReactivePrefsInt(0, "Energy").AddListener((o, n) => calls.Add((o, n)), executeImmediately: true);
        Assert.Equal([(0, 9)], calls);
    }

    [Fact]
    public void Removing_all_listeners_still_writes_but_calls_nobody()
    {
        var value = new ReactivePrefsInt(0, "Gold");
        value.OnChangedEvent += (o, n) => calls.Add((o, n));
        // This also drops handlers that were added with +=, while the write to the store does not
        // depend on having listeners.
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
        // The key is absent, so the constructor stores the default true first; the initializer
        // then overwrites it with false, stored as 0.
        var flag = new ReactivePrefsBool(true, "Flag") { Value = false };
        Assert.Equal(0, Store.GetInt("Flag"));
        flag.Value = true;
        Assert.Equal(1, Store.GetInt("Flag"));
    }

    [Fact]
    public void Longs_and_spans_are_decimal_text_and_an_empty_entry_reads_zero()
    {
        // Spans are stored as ticks: 90 minutes is 5,400 seconds, times 10,000,000 ticks gives
        // 54000000000.
        var span = new ReactivePrefsTimeSpan(TimeSpan.Zero, "Mark") { Value = TimeSpan.FromMinutes(90) };
        Assert.Equal("54000000000", Store.GetString("Mark"));

        // An empty entry still counts as present, so the default of 42 is not used and the result
        // is 0.
        Store.SetString("Big", "");
        Assert.Equal(0L, new ReactivePrefsLong(42, "Big").Value);
        Assert.Equal(TimeSpan.FromMinutes(90), span.Value);
        Assert.Equal(-12L, ReactivePrefsLong.StringToLong("-12"));
    }

    // Entries as "int:V", "float:V" or "text:V"; the value object of each kind reads them once and twice.
    [Theory]
    [InlineData("bool", "text:1", "True", "int:1", false)]
    [InlineData("int", "text:250", "250", "int:250", false)]
    [InlineData("int", "float:20", "20", "int:20", false)]
    [InlineData("int", "float:20.5", "5", "int:5", true)]
    [InlineData("int", "text:abc", "5", "int:5", true)]
    [InlineData("float", "int:7", "7", "float:7", false)]
    [InlineData("float", "text:0.5", "0.5", "float:0.5", false)]
    [InlineData("float", "float:NaN", "5", "float:5", true)]
    [InlineData("float", "float:-Infinity", "5", "float:5", true)]
    [InlineData("string", "int:12", "12", "text:12", false)]
    [InlineData("long", "int:20", "20", "text:20", false)]
    [InlineData("long", "text:abc", "5", "text:5", true)]
    [InlineData("long", "text:NaN", "5", "text:5", true)]
    [InlineData("long", "text:99999999999999999999", "5", "text:5", true)]
    [InlineData("span", "text:12a", "00:00:00.0000005", "text:5", true)]
    [InlineData("span", "float:1E+30", "00:00:00.0000005", "text:5", true)]
    [InlineData("enum", "text:3", "Wednesday", "int:3", false)]
    public void An_entry_of_another_kind_converts_when_nothing_is_lost_else_reads_as_the_default_logged_once(
        string kind, string stored, string expected, string storedAfter, bool warned)
    {
        // For example, "float:20" read as an int converts to 20 and is stored again as "int:20".
        // "float:20.5" would lose its fraction, so the default 5 is returned, "int:5" replaces the
        // entry and one warning is logged.
        Lay("Key", stored);
        var warnings = new List<string>();
        void Capture(string text, string _, LogType type)
        {
            if (type == LogType.Warning)
                warnings.Add(text);
        }
        // The event is static, so the handler has to come off in the finally block even when an
        // assertion fails; otherwise it would keep listening during later tests.
        Log.MessageReceived += Capture;
        try
        {
            var first = ReadAs(kind, "Key");
            // The first read has already replaced the entry with one of the right kind, so this
            // read must give the same result without a second warning.
            var second = ReadAs(kind, "Key");

            Assert.Equal(expected, first);
            Assert.Equal(expected, second);
            Assert.Equal(storedAfter, Entry("Key"));
            Assert.Equal(warned ? 1 : 0, warnings.Count);
            // Passes on an empty list too, so the cases without a warning need no branch.
            Assert.All(warnings, w => Assert.Contains("\"Key\"", w));
        }
        finally
        {
            Log.MessageReceived -= Capture;
        }
    }

    [Fact]
    public void A_value_outside_its_range_reads_as_the_default_and_is_stored_back()
    {
        // 99 fails the predicate, which accepts values up to Saturday (6), so Monday is returned
        // and its number 1 replaces the entry.
        Store.SetInt("School", 99);
        var school = new ReactivePrefsEnum<DayOfWeek>(DayOfWeek.Monday, "School", static d => d <= DayOfWeek.Saturday);
        Assert.Equal(DayOfWeek.Monday, school.Value);
        Assert.Equal(1, Store.GetInt("School"));
    }

    /// <summary>
    /// Each call constructs a new value object, so a repeated read goes back to the store instead
    /// of a value held in memory. The defaults are 5 in the numeric and text kinds, 5 ticks for a
    /// span, false for a bool and Monday for the enum, which is also the fallback for any other
    /// kind name. Invariant formatting keeps the expected texts independent of the machine's
    /// culture.
    /// </summary>
    private static string ReadAs(string kind, string key) => kind switch
    {
        "bool" => new ReactivePrefsBool(false, key).Value.ToString(),
        "int" => new ReactivePrefsInt(5, key).Value.ToString(CultureInfo.InvariantCulture),
        "float" => new ReactivePrefsFloat(5f, key).Value.ToString(CultureInfo.InvariantCulture),
        "string" => new ReactivePrefsString("5", key).Value,
        "long" => new ReactivePrefsLong(5, key).Value.ToString(CultureInfo.InvariantCulture),
        "span" => new ReactivePrefsTimeSpan(TimeSpan.FromTicks(5), key).Value.ToString(),
        _ => new ReactivePrefsEnum<DayOfWeek>(DayOfWeek.Monday, key).Value.ToString(),
    };

    /// <summary>
    /// Writes an entry from its "kind:value" text; any prefix other than int or float is stored as
    /// text.
    /// </summary>
    private static void Lay(string key, string stored)
    {
        // Cuts at the first colon only, so a value may itself contain colons.
        var value = stored[(stored.IndexOf(':') + 1)..];
        if (stored.StartsWith("int:", StringComparison.Ordinal))
            Store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        else if (stored.StartsWith("float:", StringComparison.Ordinal))
            Store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
        else
            Store.SetString(key, value);
    }

    /// <summary>
    /// Describes the entry in the format Lay accepts. The kind is asked for first so that the
    /// matching getter is used, and a missing key fails the test.
    /// </summary>
    private static string Entry(string key)
    {
        Assert.True(Store.TryGetKind(key, out var kind));
        return kind switch
        {
            PreferenceKind.Int => $"int:{Store.GetInt(key)}",
            PreferenceKind.Float => $"float:{Store.GetFloat(key).ToString(CultureInfo.InvariantCulture)}",
            _ => $"text:{Store.GetString(key)}",
        };
    }

    [Fact]
    public void An_enum_reads_a_number_that_names_no_member_as_that_number()
    {
        // Without a range predicate the enum accepts 77 unchanged, unlike the value with a
        // predicate above.
        Store.SetInt("School", 77);
        Assert.Equal(77, (int)new ReactivePrefsEnum<DayOfWeek>(DayOfWeek.Monday, "School").Value);
    }

    [Fact]
    public void Values_survive_a_relaunch_on_the_same_data_folder()
    {
        // The folder is noted before quitting so that the second host can open the same data.
        var folder = host.DataFolder;
        new ReactivePrefsString("", "Nickname").Value = "<b>Mage</b>";
        host.Step();
        host.Engine.Quit();

        // The second host starts only after the first has quit, so the name has to come from what
        // was saved in the folder. As the key is present, the constructor's default is not
        // applied.
        using var relaunch = new GameHost(folder);
        Assert.Equal("<b>Mage</b>", new ReactivePrefsString("", "Nickname").Value);
    }
}
