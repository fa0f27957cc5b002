using System.Numerics;
using Utility.Extensions;

namespace Data.ResourcesData;

/// <summary>
/// Screen points of lobby elements, found on first read and kept for the engine's life. The coin image keeps its
/// viewport point; the others keep a world position that is seen through the UI camera on every read. An
/// element that cannot be found gives the screen centre and is looked for again next time.
/// </summary>
public sealed class UIAnimationsCalculatedValues
{
    private readonly Vector2?[] cached = new Vector2?[5];

    /// <summary>Set by the lobby once it exists.</summary>
    public ILobbyPoints? Lobby { get; set; }

    public Vector2 CoinImageVP => Find(LobbyPoint.CoinImage) ?? Vector2Extensions.Half;

    public Vector2 EnergyImageVP => Viewport(LobbyPoint.EnergyImage);

    public Vector2 MiningCoinImageVP => Viewport(LobbyPoint.MiningCoinImage);

    public Vector2 MiningPerTickVP => Viewport(LobbyPoint.MiningPerTick);

    public Vector2 MiningAdsBonusVP => Viewport(LobbyPoint.MiningAdsBonus);

    private Vector2 Viewport(LobbyPoint point) =>
        Find(point) is { } world && Lobby is { } lobby ? lobby.WorldToViewport(world) : Vector2Extensions.Half;

    private Vector2? Find(LobbyPoint point)
    {
        ref var slot = ref cached[(int)point];
        if (slot is null && Lobby is { } lobby && lobby.TryFind(point, out var position))
            slot = position;
        return slot;
    }
}
