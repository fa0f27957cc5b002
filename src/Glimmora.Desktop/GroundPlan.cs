namespace Glimmora.Desktop;

/// <summary>
/// What a frame does with the ground's kept picture: the first <see cref="Reused"/> ground draws are in it and
/// are not drawn again; after drawing up to <see cref="Capture"/> (when it is larger) the picture is taken anew.
/// </summary>
public readonly record struct GroundPlan(int Reused, int Capture);
