namespace Data.Stage;

/// <summary>Kind of a planned room; the values reach the run save.</summary>
public enum MapType
{
    Default = 0,
    Event = 1,
    Boss = 2,
    Tutor1 = 3,
    Tutor2 = 4,
    Tutor3 = 5,
    First = 11,
    Last = 12,
}
