namespace Glimmora.Platform.Logging;

/// <summary>Severity of a log message, in rising order.</summary>
public enum LogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
