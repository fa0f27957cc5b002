using System.Text.Json.Serialization;

namespace Data.Stage;

/// <summary>One row of a chapter's level table: the candidate rooms and the stat rules of one planned room.</summary>
public sealed class LevelData
{
    public const string AttributesWarning = "A_WARNING!  ";
    public const string MapAttributesWarning = "M_WARNING!  ";

    public string RoomID = string.Empty;
    public string Notes = string.Empty;
    public List<string> Attributes = [];
    public List<string> MapAttributes = [];
    public StandardDefence StandardDefence = new();
    public List<string> RoomIDs = [];
    public List<string> RoomIDs1 = [];

    [JsonIgnore] public float AttackAttribute;
    [JsonIgnore] public float HPMaxAttribute;
    [JsonIgnore] public float BodyHitAttribute;
    [JsonIgnore] public float ExpGetAttribute;
    [JsonIgnore] public float HPDropAttribute;
    [JsonIgnore] public float EnergyGetAttribute;
    [JsonIgnore] public float TrapHitAttribute;

    /// <summary>Sets the seven fractions from the row's rules; a later rule for a field replaces an earlier one.</summary>
    public void SerializeModifiers()
    {
        AttributeRules.Parse(Attributes, AttributesWarning, SetAttribute);
        AttributeRules.Parse(MapAttributes, MapAttributesWarning, SetMapAttribute);
    }

    private bool SetAttribute(string name, float value)
    {
        switch (name)
        {
            case "Attack": AttackAttribute = value; return true;
            case "HPMax": HPMaxAttribute = value; return true;
            case "BodyHit": BodyHitAttribute = value; return true;
            case "ExpGet": ExpGetAttribute = value; return true;
            case "HPDrop": HPDropAttribute = value; return true;
            case "EnergyGet": EnergyGetAttribute = value; return true;
            default: return false;
        }
    }

    private bool SetMapAttribute(string name, float value)
    {
        if (name != "TrapHit")
            return false;
        TrapHitAttribute = value;
        return true;
    }
}
