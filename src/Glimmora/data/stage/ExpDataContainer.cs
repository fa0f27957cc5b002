using System.Text.Json.Nodes;
using Glimmora.Platform.Assets;
using Nubrick.Data;

namespace Data.Exp;

/// <summary>Fills the run's cumulative experience thresholds from the table "Data/Exp_exp".</summary>
public sealed class ExpDataContainer : DataContainerBase
{
    public const string TablePath = "Data/Exp_exp";

    public override void Load() => Fill(Resources.LoadText(TablePath));

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }

    /// <summary>Replaces the thresholds with the running sums of the table's "Exp" values; a record without one counts 0.</summary>
    /// <exception cref="InvalidDataException">The table is missing or is not a JSON array.</exception>
    public static void Fill(string? text)
    {
        if (text is null)
            throw new InvalidDataException($"The experience table \"{TablePath}\" is missing.");
        if (JsonNode.Parse(text) is not JsonArray records)
            throw new InvalidDataException($"The experience table \"{TablePath}\" is not a JSON array.");
        var levels = GameDataContainer.Stage.ExpLevels;
        levels.Clear();
        var sum = 0;
        foreach (var record in records)
        {
            sum += ReadExp(record);
            levels.Add(sum);
        }
    }

    private static int ReadExp(JsonNode? record) =>
        record is JsonObject row && row["Exp"] is JsonValue value && value.TryGetValue<double>(out var exp) ? (int)exp : 0;
}
