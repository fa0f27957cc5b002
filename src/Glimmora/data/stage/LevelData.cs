using System.Text.Json.Serialization;

namespace Data.Stage;

/// <summary>One row of a chapter's level table: the candidate rooms and the stat rules of one planned room.</summary>
public sealed class LevelData : IRoomFractions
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

    [JsonIgnore] public float AttackAttribute { get; set; }
    [JsonIgnore] public float HPMaxAttribute { get; set; }
    [JsonIgnore] public float BodyHitAttribute { get; set; }
    [JsonIgnore] public float ExpGetAttribute { get; set; }
    [JsonIgnore] public float HPDropAttribute { get; set; }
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
        if (name != "EnergyGet")
            return AttributeRules.SetRoomFraction(this, name, value);
        EnergyGetAttribute = value;
        return true;
    }

    private bool SetMapAttribute(string name, float value)
    {
        if (name != "TrapHit")
            return false;
        TrapHitAttribute = value;
        return true;
    }
}
