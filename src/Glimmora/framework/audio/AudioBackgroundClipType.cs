namespace Audio;

/// <summary>The music tracks.</summary>
public enum AudioBackgroundClipType
{
    None = 0,
    Lobby = 101001,
    Battle = 101002,
}
