namespace TileGrids;

/// <summary>
/// The room code's debug channel "m_map" (tile lookups, missing style sprites): written to the log as
/// "M_MAP: text" only while switched on, off by default.
/// </summary>
public static class MapDebug
{
    public const string Channel = "m_map";

    public static bool Enabled { get; set; }

    public static void Log(string text)
    {
        if (Enabled)
            Glimmora.Platform.Logging.Log.Info($"{Channel.ToUpperInvariant()}: {text}");
    }
}
