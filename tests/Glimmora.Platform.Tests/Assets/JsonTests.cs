/*
 * Pins down the JSON form of records made of public fields: what Json.Serialize writes, what
 * Json.Deserialize accepts and which defaults survive reading. Record covers the ordinary cases
 * and inherits a field to show the order. The prepared and clashing shapes serve only the last
 * test, which warms types up from several threads before reading them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Glimmora.Platform.Assets;

namespace Glimmora.Platform.Tests.Assets;

public sealed class JsonTests
{
    public enum Kind
    {
        None = 0,
        Fire = 1,
        Water = 2,
    }

    public class BaseRecord
    {
        public int Id;
    }

    public sealed class Record : BaseRecord
    {
        /// <summary>
        /// The defaults of Name, Kind, Speed and Loot differ from null or zero, so a test can tell
        /// a kept initialiser from a cleared field.
        /// </summary>
        public string Name = "default";
        public Kind Kind = Kind.Water;
        public float Speed = 1.5f;
        public int[] Values = [];
        public Dictionary<Kind, string> Names = [];
        [JsonIgnore] public int Loot = 3;
    }

    [Fact]
    public void Fields_are_written_base_first_in_declaration_order_with_enums_as_numbers()
    {
        // 0.1f must come out as 0.1; widened to a double it would be written with many more
        // digits. Loot is absent from the expected text because it is ignored.
        var record = new Record { Id = 7, Name = "a", Kind = Kind.Fire, Speed = 0.1f, Values = [1, 2] };

        Assert.Equal(
            "{\"Id\":7,\"Name\":\"a\",\"Kind\":1,\"Speed\":0.1,\"Values\":[1,2],\"Names\":{}}",
            Json.Serialize(record));
    }

    [Fact]
    public void Missing_keys_keep_defaults_unknown_keys_are_ignored()
    {
        // The unknown key holds a nested object and stands before Kind, so the reader must skip
        // the whole value and still find what follows.
        var record = Json.Deserialize<Record>("{\"Name\":\"b\",\"Unknown\":{\"x\":[1]},\"Kind\":2}")!;

        Assert.Equal("b", record.Name);
        Assert.Equal(Kind.Water, record.Kind);
        Assert.Equal(1.5f, record.Speed);
        Assert.Equal(3, record.Loot);
    }

    [Fact]
    public void Enum_keyed_maps_use_member_names()
    {
        var record = Json.Deserialize<Record>("{\"Names\":{\"Fire\":\"Ember\",\"Water\":\"Tide\"}}")!;

        Assert.Equal("Ember", record.Names[Kind.Fire]);
        // As a map key the enum is written by name, although as a field value it is written as a
        // number.
        Assert.Contains("\"Names\":{\"Fire\":\"Ember\",\"Water\":\"Tide\"}", Json.Serialize(record));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(1.17549435E-38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Floats_round_trip_exactly(float value)
    {
        // NaN and infinity have no JSON number form, so they need special handling both ways.
        // Assert.Equal counts NaN as equal to NaN.
        var text = Json.Serialize(new Record { Speed = value });

        Assert.Equal(value, Json.Deserialize<Record>(text)!.Speed);
    }

    [Fact]
    public void Options_are_shared_and_cannot_be_changed()
    {
        Assert.Same(Json.Options, Json.Options);
        Assert.Throws<InvalidOperationException>(() => Json.Options.WriteIndented = true);
    }

    [Fact]
    public void Malformed_text_throws_a_json_error() =>
        Assert.Throws<JsonException>(() => Json.Deserialize<Record>("{\"Id\":"));

    public sealed class PreparedRecord : BaseRecord
    {
        public string Name = "default";
        public List<PreparedPart> Parts = [];
    }

    public sealed class PreparedPart
    {
        public Kind Kind;
        public float Size;
    }

    // Two members under one JSON name: the reader refuses the type.
    public sealed class Clashing
    {
        [JsonPropertyName("x")] public int A;
        [JsonPropertyName("x")] public int B;
    }

    [Fact]
    public void Prepare_on_worker_threads_skips_refused_shapes_then_reads_work()
    {
        // An exception from Prepare would leave Parallel.For and fail the test, so the refused
        // type has to be passed over on all four runs.
        Parallel.For(0, 4, _ => Json.Prepare([typeof(PreparedRecord), typeof(Clashing)]));

        var record = Json.Deserialize<PreparedRecord>("{\"Name\":\"b\",\"Id\":4,\"Parts\":[{\"Kind\":1,\"Size\":2.5}]}")!;
        Assert.Equal((4, "b", Kind.Fire, 2.5f), (record.Id, record.Name, record.Parts[0].Kind, record.Parts[0].Size));
        // Preparation passes over the clash without hiding it: reading the type still throws.
        Assert.Throws<InvalidOperationException>(() => Json.Deserialize<Clashing>("{}"));
    }
}
