/*
 * Checks that a JSON text whose root is an array is read into typed records, and that malformed
 * text or another root raises a JsonException.
 */
using System.Text.Json;
using Nubrick.Helpers;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class JsonHelperTests
{
    public sealed class Row
    {
        /// <summary>
        /// These are fields, which System.Text.Json skips unless told to include them, so the
        /// values below arrive only if the helper reads fields.
        /// </summary>
        public int Level;
        public string Name = "";
    }

    [Fact]
    public void A_bare_array_reads_into_its_records()
    {
        var rows = JsonHelper.GetJsonArray<Row>("""[{"Level": 1, "Name": "a"}, {"Level": 2, "Name": "b", "Extra": 0}]""");

        Assert.Equal([(1, "a"), (2, "b")], rows.Select(r => (r.Level, r.Name)));
    }

    [Fact]
    public void An_empty_array_reads_as_no_records() => Assert.Empty(JsonHelper.GetJsonArray<Row>("[]"));

    [Theory]
    [InlineData("[{\"Level\": 1}")]
    [InlineData("{\"Level\": 1}")]
    public void Text_that_is_not_an_array_of_records_fails_with_the_reader_error(string json) =>
        Assert.ThrowsAny<JsonException>(() => JsonHelper.GetJsonArray<Row>(json));
}
