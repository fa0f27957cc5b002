using System.Numerics;
using Audio;
using Data;
using Data.ResourcesData;
using Glimmora.Platform.Mathematics;
using Nubrick.Helpers;

namespace UI.Common;

/// <summary>
/// One reward fly-in: the sprite of its pieces, where they burst out and where they land (viewport points), how
/// fast and along which ease they fly, how much they carry in all, what each landing piece does with its share,
/// the sounds of a piece leaving and landing, and the grant of the whole reward. The rewards of the templates are
/// granted whole when the fly-in is asked for, in the frame that spends what pays for them, so a kill during the
/// flight loses nothing: the pieces only show it.
/// </summary>
public readonly struct UICollectorUtilityData(
    UICollectorItemType itemType, Vector2 startPosition, Vector2 endPosition, float speed, float dropRadius, int count,
    Action<int>? endCallback, AnimationCurve animationCurve, AudioClipType spawnAudioClipType, AudioClipType releaseItemAudioClipType,
    Action<int>? grant = null)
{
    public readonly UICollectorItemType itemType = itemType;
    public readonly Vector2 startPosition = startPosition;
    public readonly Vector2 endPosition = endPosition;
    public readonly float speed = speed;
    public readonly float dropRadius = dropRadius;
    public readonly int count = count;
    public readonly Action<int>? endCallback = endCallback;
    public readonly AnimationCurve animationCurve = animationCurve;
    public readonly AudioClipType spawnAudioClipType = spawnAudioClipType;
    public readonly AudioClipType releaseItemAudioClipType = releaseItemAudioClipType;
    public readonly Action<int>? grant = grant;

    private static readonly Action<int> CreditSoft = static share =>
    {
        if (GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true })
            GameDataContainer.Stage.Soft.Value = Amounts.Add(GameDataContainer.Stage.Soft.Value, share);
        else
            GameDataContainer.Global.Soft.Value = Amounts.Add(GameDataContainer.Global.Soft.Value, share);
    };

    private static readonly Action<int> CreditMiningBonus = static share =>
    {
        var mining = GameDataContainer.Global.Mining;
        mining.SoftPerTick.Value = Amounts.Add(mining.SoftPerTick.Value, share);
        mining.SoftClamp.Value = Math.Min(mining.SoftClamp.Value + share, Amounts.MaxCurrency);
    };

    private static readonly Action<int> CreditEnergy = static share =>
        GameDataContainer.Global.Energy.Cur.Value = Amounts.Add(GameDataContainer.Global.Energy.Cur.Value, share);

    /// <summary>Coins to the lobby's gold counter: into the run's gold while a run is in a room, else into the stored gold.</summary>
    public static UICollectorUtilityData SoftTemplate(float x, float y, int count) =>
        Coins(new Vector2(x, y), UIAnimationsConfig.CalculatedValues.CoinImageVP, count, CreditSoft);

    /// <summary>Coins to the mining tab's rate label: the rate and the cap rise by each share.</summary>
    public static UICollectorUtilityData MiningBonusTemplate(float x, float y, int count) =>
        Coins(new Vector2(x, y), UIAnimationsConfig.CalculatedValues.MiningPerTickVP, count, CreditMiningBonus);

    /// <summary>Energy to the lobby's energy counter, beyond its maximum if need be.</summary>
    public static UICollectorUtilityData EnergyTemplate(float x, float y, int count)
    {
        var config = Config;
        return new UICollectorUtilityData(UICollectorItemType.Energy, new Vector2(x, y), UIAnimationsConfig.CalculatedValues.EnergyImageVP,
            config.energyCollectorSpeed, config.energyCollectorDropRadius, count, null, config.energyAnimationCurve,
            AudioClipType.UICollectorSpawnEnergy, AudioClipType.UICollectorReleaseEnergy, CreditEnergy);
    }

    private static UICollectorUtilityData Coins(Vector2 start, Vector2 end, int count, Action<int> credit)
    {
        var config = Config;
        return new UICollectorUtilityData(UICollectorItemType.Soft, start, end, config.coinsCollectorSpeed, config.coinsCollectorDropRadius,
            count, null, config.coinsAnimationCurve, AudioClipType.UICollectorSpawnSoft, AudioClipType.UICollectorReleaseSoft, credit);
    }

    private static UIAnimationsConfig Config =>
        UIAnimationsConfig.I ?? throw new InvalidOperationException("The fly-in tuning (UIAnimationsConfig) is not loaded.");
}
