using System.Numerics;
using Data;
using Data.ResourcesData;

namespace UI.Common;

/// <summary>One reward fly-in: where it starts (a viewport point), where it lands, how much it carries and what each landing piece does.</summary>
public sealed record UICollectorUtilityData(Vector2 Start, LobbyPoint Target, UICollectorItemType ItemType, int count, Action<int> OnEnd)
{
    /// <summary>Soft coins to the top bar: into the run's gold during a run, else into the lobby balance.</summary>
    public static UICollectorUtilityData SoftTemplate(float x, float y, int count) =>
        new(new Vector2(x, y), LobbyPoint.CoinImage, UICollectorItemType.Soft, count, static share =>
        {
            if (GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true })
                GameDataContainer.Stage.Soft.Value += share;
            else
                GameDataContainer.Global.Soft.Value += share;
        });

    /// <summary>A mining bonus to the mining tab's rate label: rate and cap rise by each share.</summary>
    public static UICollectorUtilityData MiningBonusTemplate(float x, float y, int count) =>
        new(new Vector2(x, y), LobbyPoint.MiningPerTick, UICollectorItemType.Soft, count, static share =>
        {
            var mining = GameDataContainer.Global.Mining;
            mining.SoftPerTick.Value += share;
            mining.SoftClamp.Value += share;
        });

    /// <summary>Energy to the top bar, uncapped and without moving the energy mark.</summary>
    public static UICollectorUtilityData EnergyTemplate(float x, float y, int count) =>
        new(new Vector2(x, y), LobbyPoint.EnergyImage, UICollectorItemType.Energy, count, static share =>
            GameDataContainer.Global.Energy.Cur.Value += share);
}
