namespace Services.Analytics;

/// <summary>Sent as its number: the accept button reports 5.</summary>
public enum RateUsResult
{
    None = 0,
    Decline = 1,
    Accept = 5,
}
