namespace Glimmora.Platform.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    OtherRoutine,
    Task,
    EndOfFrame,
}
