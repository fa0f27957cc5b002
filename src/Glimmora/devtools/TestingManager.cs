using Nubrick.Helpers.Singleton;

namespace DebugTools;

/// <summary>The scene's switch that decides when the rate prompt is offered.</summary>
public sealed class TestingManager : SingleScript<TestingManager>
{
    public RateUsABType rateUsABType = RateUsABType.After5Map;

    public bool TestRateUs(RateUsABType testRateUsABType) => testRateUsABType == rateUsABType;
}
