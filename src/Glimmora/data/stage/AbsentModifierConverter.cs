using System.Text.Json;
using System.Text.Json.Serialization;
using Character.Attributes;

namespace Data.Stage;

/// <summary>Writes an absent modifier as a modifier of kind None and value 0, so the saved record keeps one shape.</summary>
public sealed class AbsentModifierConverter : JsonConverter<AttributeFinalModifier?>
{
    public override bool HandleNull => true;

    public override AttributeFinalModifier? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : JsonSerializer.Deserialize<AttributeFinalModifier>(ref reader, options);

    public override void Write(Utf8JsonWriter writer, AttributeFinalModifier? value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value ?? new AttributeFinalModifier(AttributeModifierType.None, 0f), options);
}
