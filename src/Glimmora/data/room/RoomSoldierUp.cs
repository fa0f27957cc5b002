using System.Text.Json.Serialization;
using Data.Stage;

namespace Data.Room;

/// <summary>One row of the soldier-up table: fractions added to the room planned from the level row at the same position.</summary>
public sealed class RoomSoldierUp : IRoomFractions
{
    public long RoomId;
    public string Notes = string.Empty;
    public List<string> Attributes = [];

    [JsonIgnore] public float AttackAttribute { get; set; }
    [JsonIgnore] public float HPMaxAttribute { get; set; }
    [JsonIgnore] public float BodyHitAttribute { get; set; }
    [JsonIgnore] public float ExpGetAttribute { get; set; }
    [JsonIgnore] public float HPDropAttribute { get; set; }

    public void Init() => AttributeRules.Parse(Attributes, LevelData.AttributesWarning, (name, value) => AttributeRules.SetRoomFraction(this, name, value));
}
