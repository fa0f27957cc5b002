using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Singleton;

namespace Map;

/// <summary>
/// The room builder's entry point: starts the build of a room (the first room of a chapter and the later rooms
/// follow different sequences) or of a further wave, and raises <see cref="OnArranged"/> when a room is ready.
/// </summary>
public sealed class ArrangeManager : NSSingleton<ArrangeManager>
{
    private static readonly Action Nothing = static () => { };

    public event Action OnArranged = Nothing;

    /// <summary>
    /// While true the wave timer holds its countdown: a room build sets it from its first step until the room stands,
    /// so a build held up (say by the reward choice) never arms the new room's waves behind its cover.
    /// </summary>
    public bool IsArranging;

    /// <summary>A room is being built: from its first step until its cover is gone.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>Waves whose monsters are announced or on their way in and have not all arrived yet.</summary>
    public int ArrivingWaves { get; internal set; }

    public void Arrange(int[,] mapData, bool isFirst) =>
        (isFirst ? ArrangeManagerRoutines.ArrangeAllFirst(mapData) : ArrangeManagerRoutines.ArrangeAllNoFirst(mapData)).Forget("Room build");

    public void ArrangeMonsters(int[,] mapData, float delay) =>
        ArrangeManagerRoutines.ArrangeMonstersRoutine(mapData, delay, false).Forget("Wave spawn");

    internal void RaiseArranged() => OnArranged();
}
