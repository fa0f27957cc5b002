/*
 * Checks that doubles and longs survive storage as text in the preference store, whatever the
 * current culture. Tests write through the helper and read the raw text, or write raw text to the
 * store and read it through the helper. Absent or unreadable text gives the caller's default,
 * while empty text gives zero.
 */
using System.Globalization;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;
using Nubrick.Helpers;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class PrefsUtilityTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly PreferenceStore store = PersistentData.Preferences;

    public void Dispose()
    {
        // One test replaces the current culture, so it is set back here to keep the comma format
        // away from later code on this thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        host.Dispose();
    }

    /// <summary>
    /// Values such as 1/3 come back equal only if the text keeps enough digits to round-trip, and
    /// infinity needs a text form that parses again.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(-1e-300)]
    [InlineData(double.MaxValue)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1.0 / 3.0)]
    public void Doubles_come_back_exactly(double value)
    {
        PrefsUtility.SetDouble("D", value);
        Assert.Equal(value, PrefsUtility.GetDouble("D"));
    }

    [Fact]
    public void Numbers_are_stored_in_invariant_form_whatever_the_device_format()
    {
        // The invariant culture is read-only, so a clone is changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = comma;

        PrefsUtility.SetDouble("D", -2.5);
        PrefsUtility.SetLong("L", -7);

        Assert.Equal("-2.5", store.GetString("D"));
        // The default of 1 differs from the stored number, so a failed parse can't pass for a
        // correct read.
        Assert.Equal(-2.5, PrefsUtility.GetDouble("D", 1));
        Assert.Equal("-7", store.GetString("L"));
        Assert.Equal(-7, PrefsUtility.GetLong("L", 1));
    }

    [Theory]
    [InlineData(null, 2.5, 2.5)]
    [InlineData("", 2.5, 0.0)]
    [InlineData("3.25", 2.5, 3.25)]
    [InlineData("3,25", 2.5, 2.5)]
    [InlineData("lots", 2.5, 2.5)]
    public void GetDouble_reads_absent_and_unreadable_text_as_the_default_and_empty_text_as_zero(string? stored, double defaultValue, double expected)
    {
        // A null row leaves the key unwritten, which is how absence is tested apart from empty
        // text.
        if (stored is not null)
            store.SetString("D", stored);
        Assert.Equal(expected, PrefsUtility.GetDouble("D", defaultValue));
    }

    /// <summary>
    /// The smallest long is read in full, while 9223372036854775808 is one above the largest and
    /// gives the default.
    /// </summary>
    [Theory]
    [InlineData(null, 9L, 9L)]
    [InlineData("", 9L, 0L)]
    [InlineData("-9223372036854775808", 9L, long.MinValue)]
    [InlineData("9223372036854775808", 9L, 9L)]
    [InlineData("1.5", 9L, 9L)]
    public void GetLong_reads_absent_and_unreadable_text_as_the_default_and_empty_text_as_zero(string? stored, long defaultValue, long expected)
    {
        if (stored is not null)
            store.SetString("L", stored);
        Assert.Equal(expected, PrefsUtility.GetLong("L", defaultValue));
    }

    [Fact]
    public void The_text_conversions_give_zero_for_what_is_not_a_number()
    {
        Assert.Equal(0d, PrefsUtility.StringToDouble("x"));
        Assert.Equal(0L, PrefsUtility.StringToLong(null));
        Assert.Equal("637000000000000000", PrefsUtility.LongToString(637000000000000000));
        Assert.Equal(12.75, PrefsUtility.StringToDouble(PrefsUtility.DoubleToString(12.75)));
    }
}
