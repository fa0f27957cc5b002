using Nubrick.Helpers.Singleton;
using Testing.RateUsAB;

namespace Testing;

/// <summary>
/// The scene's switch that decides when the rate prompt is offered, and with it the between-room reward
/// choice that waits for the prompt to have been seen once. A scene that sets nothing offers neither.
/// </summary>
public sealed class TestingManager : SingleScript<TestingManager>
{
    public RateUsABType rateUsABType = RateUsABType.None;

    public bool TestRateUs(RateUsABType testRateUsABType) => testRateUsABType == rateUsABType;
}
