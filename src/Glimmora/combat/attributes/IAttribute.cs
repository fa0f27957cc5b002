using System.Text.Json;

namespace Character.Attributes;

/// <summary>What every stat offers whatever its value type: the reset and the reading of its default from content.</summary>
public interface IAttribute
{
    void RemoveAllModifiers();

    /// <summary>Takes the default (and the current value) from a content record's entry.</summary>
    /// <exception cref="FormatException">The entry is not a value of this stat's kind.</exception>
    void ReadDefault(JsonElement entry);
}
