/*
 * Checks that Next steps through an enumeration in numeric order, returns true for an ordinary
 * step and returns false when it goes from the highest member back to the lowest. Gaps between the
 * numbers are skipped, and a type that is not an enumeration is refused at run time.
 */
using Nubrick.Helpers.Extensions;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class EnumExtensionsTests
{
    /// <summary>
    /// The gaps matter: adding one to None would give 1, which is no member. The undeclared value
    /// 55 leads to None, the lowest member, and not to 101, the next higher one.
    /// </summary>
    public enum Chapter { None = 0, Chapter1 = 101, Chapter2 = 102, Chapter7 = 107 }

    // Declared out of numeric order, with a negative value that sorts first.
    public enum Signed { B = 5, A = 1, Minus = -3 }

    [Theory]
    [InlineData(Chapter.Chapter1, Chapter.Chapter2, true)]
    [InlineData(Chapter.None, Chapter.Chapter1, true)]
    [InlineData(Chapter.Chapter7, Chapter.None, false)]
    [InlineData((Chapter)55, Chapter.None, true)]
    public void Next_gives_the_successor_and_wraps_after_the_highest(Chapter src, Chapter expected, bool notWrapped)
    {
        Assert.Equal(notWrapped, src.Next(out var next));
        Assert.Equal(expected, next);
    }

    [Theory]
    [InlineData(Signed.Minus, Signed.A, true)]
    [InlineData(Signed.A, Signed.B, true)]
    [InlineData(Signed.B, Signed.Minus, false)]
    public void Next_follows_the_signed_numbers_not_the_declaration(Signed src, Signed expected, bool notWrapped)
    {
        Assert.Equal(notWrapped, src.Next(out var next));
        Assert.Equal(expected, next);
    }

    [Fact]
    public void Next_of_a_non_enumeration_fails_with_its_name()
    {
        var error = Assert.Throws<ArgumentException>(() => 5.Next(out _));
        Assert.Equal("Argument System.Int32 is not an Enum", error.Message);
    }
}
