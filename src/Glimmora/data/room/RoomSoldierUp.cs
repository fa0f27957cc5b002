using System.Text.Json.Serialization;
using Data.Stage;

namespace Data.Room;

/// <summary>One row of the soldier-up table: fractions added to the room planned from the level row at the same position.</summary>
public sealed class RoomSoldierUp
{
    public long RoomId;
    public string Notes = string.Empty;
    public List<string> Attributes = [];

    [JsonIgnore] public float AttackAttribute;
    [JsonIgnore] public float HPMaxAttribute;
    [JsonIgnore] public float BodyHitAttribute;
    [JsonIgnore] public float ExpGetAttribute;
    [JsonIgnore] public float HPDropAttribute;

    public void Init() => AttributeRules.Parse(Attributes, LevelData.AttributesWarning, SetAttribute);

    private bool SetAttribute(string name, float value)
    {
        switch (name)
        {
            case "Attack": AttackAttribute = value; return true;
            case "HPMax": HPMaxAttribute = value; return true;
            case "BodyHit": BodyHitAttribute = value; return true;
            case "ExpGet": ExpGetAttribute = value; return true;
            case "HPDrop": HPDropAttribute = value; return true;
            default: return false;
        }
    }
}
