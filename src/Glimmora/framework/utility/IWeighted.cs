namespace Utility;

/// <summary>An item of a weighted pick.</summary>
public interface IWeighted
{
    int Weight { get; set; }
}
