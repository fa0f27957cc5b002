using Glimmora.Bench.Rooms;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Crowd;

/// <summary>The crowd sample's room and stand-in crowd, <c>scale</c> times, stepped headless.</summary>
internal static class CrowdedRoom
{
    public static void Populate(GameHost host, int scale)
    {
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        Content.Samples.Crowd.CrowdedRoom.Populate(scale);
    }
}
