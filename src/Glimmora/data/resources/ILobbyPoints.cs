using System.Numerics;

namespace Data.ResourcesData;

/// <summary>How the lobby tells the fly-ins where its elements are; the lobby window supplies it.</summary>
public interface ILobbyPoints
{
    /// <summary>The coin image's viewport point, or another element's world x and y; false when the element is not found.</summary>
    bool TryFind(LobbyPoint point, out Vector2 position);

    /// <summary>A world position (depth 0) seen through the UI camera as it is now.</summary>
    Vector2 WorldToViewport(Vector2 world);
}
