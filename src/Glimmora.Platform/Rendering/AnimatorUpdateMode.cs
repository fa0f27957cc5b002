namespace Glimmora.Platform.Rendering;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: pauses with the game.</summary>
    Normal,

    /// <summary>Real time, for the UI.</summary>
    UnscaledTime,
}
