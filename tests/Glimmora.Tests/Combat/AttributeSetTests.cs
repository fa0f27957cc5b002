/*
 * Tests the full stat set and the JSON record its defaults are read from. Record builds a valid
 * text with one entry per stat, and a callback can alter or drop entries. The tests feed that text
 * to AttributesRecord.Parse and check either the values after Init and a reset or the error
 * raised.
 */
using Character.Attributes;

namespace Glimmora.Tests.Combat;

/// <summary>The 51-stat set: its reset and its content record.</summary>
public sealed class AttributeSetTests
{
    /// <summary>
    /// The callback gets each stat's name and valid text and returns the text to write; null leaves
    /// the stat out of the record.
    /// </summary>
    private static string Record(Func<string, string, string?>? change = null)
    {
        var set = new AttributesContainer();
        var entries = new List<string>();
        foreach (var (name, attribute) in set.All)
        {
            // The text must suit the stat's kind or parsing fails. Kinds not listed here are
            // written as whole numbers.
            var text = attribute switch
            {
                AttributeBool => "false",
                AttributeArrInt => "[1]",
                AttributeFloat => "1.5",
                _ => "10",
            };
            text = change is null ? text : change(name, text);
            if (text is not null)
                entries.Add($"\"{name}\": {text}");
        }
        return "{" + string.Join(", ", entries) + "}";
    }

    [Fact]
    public void A_record_sets_every_default_and_a_reset_returns_to_them()
    {
        // The current hit points default to 150, above the maximum of 100, so the reset must also
        // clamp them: they end at 100.
        var set = AttributesRecord.Parse("Tester", Record((name, text) => name switch { "maxHp" => "100", "curHp" => "150", _ => text }));
        set.Init();
        Assert.Equal(51, set.All.Count);
        Assert.Equal([1], set.EnemyTeams.Value);

        // Changes one stat directly and one through a modifier, since the reset has to undo both.
        set.lives.Value += 1;
        set.maxHp.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, 1f));
        set.RemoveAllModifiers();

        Assert.Equal(10, set.Lives.Value);
        Assert.Equal(100, set.MaxHp.Value);
        Assert.Equal(100, set.CurHp.Value);
    }

    /// <summary>
    /// In order: a missing stat, a fraction for a whole number, a number for a list, a number for a
    /// bool, and text for a float.
    /// </summary>
    [Theory]
    [InlineData("lives", null, "the stat 'lives' is missing")]
    [InlineData("lives", "1.5", "the stat 'lives'")]
    [InlineData("enemyTeams", "1", "the stat 'enemyTeams'")]
    [InlineData("canPassThroughWater", "0", "the stat 'canPassThroughWater'")]
    [InlineData("baseMovementSpeed", "\"fast\"", "the stat 'baseMovementSpeed'")]
    public void A_malformed_record_is_an_error_naming_the_kind_and_the_stat(string stat, string? replacement, string message)
    {
        var text = Record((name, value) => name == stat ? replacement : value);
        var error = Assert.Throws<InvalidDataException>(() => AttributesRecord.Parse("Goblin", text));
        Assert.Contains("Fighter 'Goblin'", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_unknown_stat_or_a_missing_record_is_refused()
    {
        // The record holds a single opening brace, so the replacement adds just one entry at the
        // front. All real stats stay valid, leaving the unknown name as the only cause of the
        // error.
        var text = Record().Replace("{", "{\"tem\": 1, ", StringComparison.Ordinal);
        Assert.Contains("'tem' is not a stat", Assert.Throws<InvalidDataException>(() => AttributesRecord.Parse("Bat", text)).Message);
        Assert.Contains("Fighter 'NoSuchKind'", Assert.Throws<InvalidDataException>(() => AttributesRecord.Load("NoSuchKind")).Message);
        // Broken JSON must surface as InvalidDataException too, since Throws accepts only that
        // exact type and not the parser's own exception.
        Assert.Throws<InvalidDataException>(() => AttributesRecord.Parse("Bat", "{ not json"));
    }
}
