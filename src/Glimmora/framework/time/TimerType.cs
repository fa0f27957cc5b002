/*
 * Keys under which TimeManager.Timers holds each engine's TimerBase marks.
 */
namespace Nubrick.NBTime;

public enum TimerType
{
    None = 0,
    MiningTaked = 1,
    MiningAdded = 2,
    MiningADSAvailable = 3,
}
