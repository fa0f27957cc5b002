/*
 * Pairs the fly-in tuning, held by the loaded singleton, with a static holder of lobby points that
 * is created in code.
 */
using Glimmora.Platform.Mathematics;
using Nubrick.Helpers.Singleton;
using Glimmora.Platform.Loop;

namespace Data.ResourcesData;

/// <summary>The tuning of the reward fly-ins.</summary>
public sealed class UIAnimationsConfig : ResourceSingleton<UIAnimationsConfig>
{
    public float coinsCollectorSpeed;
    public float coinsCollectorDropRadius;
    public int coinsMax = 1;
    public AnimationCurve coinsAnimationCurve = new();
    public float energyCollectorSpeed;
    public float energyCollectorDropRadius;
    public AnimationCurve energyAnimationCurve = new();

    /// <summary>
    /// Until its Lobby is set, each point reads as the screen centre.
    /// </summary>
    private static readonly EngineLocal<UIAnimationsCalculatedValues> EngineCalculatedValues = new(static () => new());

    public static UIAnimationsCalculatedValues CalculatedValues => EngineCalculatedValues.Value;
}
